/*
 * Builds the templates behind the names in EffectCacheAsset. Static ParticleEffect values describe
 * reusable layers; template methods pick some, vary them through "with" copies that leave the
 * shared value unchanged, and pass them to Effect, which assembles a node. Fixed names are bound
 * by the Template attribute, while RegisterVariants binds those computed from a colour or a life
 * count. EffectCacheAsset calls RegisterVariants before it looks its names up, and that order must
 * hold. Nothing plays at building time: BaseEffect.Play starts the particles.
 */
namespace Joinery.Game;

// The board's named effects. Each is a node of particle layers under a BaseEffect, which plays them when shown. Sizes are
// for a cell of 118; effects on the smaller cells are scaled by their callers.
internal static class EffectTemplates
{
    /// <summary>
    /// EffectCacheAsset looks up this folder plus a name, so the text in each Template attribute
    /// below must equal its entry in Names, letter for letter. It is a constant because attribute
    /// arguments have to be.
    /// </summary>
    private const string Folder = EffectCacheAsset.Folder;

    /// <summary>
    /// SizeOverLife is a factor on Size, so the glow grows from 120 to 260 units, about one cell to
    /// two. ElementEffects derives the barrel's crack from this layer, so a change here shows there
    /// too.
    /// </summary>
    internal static readonly ParticleEffect Flash = new("Particles/glow")
    {
        Burst = 1,
        Life = 0.35f,
        Size = 200,
        SizeOverLife = [0.6f, 1.3f],
        AlphaOverLife = [0.9f, 0],
        Additive = true,
    };

    /// <summary>
    /// The directions spread evenly about 90 degrees, straight up, and gravity then pulls the
    /// pieces down. Leaving drag aside, the fastest, thrown straight up, climbs 620 * 620 / (2 *
    /// 1500), about 128 units, a little over a cell.
    /// </summary>
    private static readonly ParticleEffect Shards = new("Particles/ice_shard_1", "Particles/ice_shard_2", "Particles/ice_shard_3")
    {
        Burst = 12,
        Radius = (6, 30),
        Speed = (260, 620),
        Direction = (20, 160),
        Gravity = 1500,
        Drag = 0.6f,
        Life = (0.55f, 0.9f),
        Size = (18, 38),
        Rotation = (0, 360),
        Spin = (-540, 540),
        AlphaOverLife = [1, 1, 0.8f, 0],
    };

    /// <summary>
    /// Has no Direction or Gravity, unlike the shards it is often paired with, and a drag of 2
    /// brings the flakes to a drift. SnowTrail copies what it does not override from here, so edits
    /// reach the ice bomb's trail as well.
    /// </summary>
    private static readonly ParticleEffect Frost = new("Particles/snowflake")
    {
        Burst = 8,
        Radius = (10, 40),
        Speed = (60, 180),
        Drag = 2,
        Life = (0.6f, 1),
        Size = (14, 30),
        Spin = (-120, 120),
        Colors = [Color.White, EffectColours.Ice],
        SizeOverLife = [0.4f, 1, 0.7f],
    };

    /// <summary>
    /// Growing from 0 and shrinking back to 0 lets a sparkle appear and vanish without a pop, so it
    /// needs no alpha curve.
    /// </summary>
    private static readonly ParticleEffect Sparkles = new("Particles/sparkle")
    {
        Burst = 6,
        Radius = (10, 55),
        Speed = (20, 80),
        Life = (0.35f, 0.7f),
        Size = (24, 48),
        Spin = (-90, 90),
        SizeOverLife = [0, 1, 0],
        Additive = true,
    };

    /// <summary>
    /// Has the longest life here, up to 1.4 seconds. It must stay below BaseEffect's default
    /// duration of 2, after which the node is recycled with whatever is still falling.
    /// </summary>
    private static readonly ParticleEffect Leaves = new("Particles/leaf")
    {
        Burst = 10,
        Radius = (5, 35),
        Speed = (160, 420),
        Direction = (30, 150),
        Gravity = 700,
        Drag = 1.8f,
        Life = (0.9f, 1.4f),
        Size = (20, 36),
        Rotation = (0, 360),
        Spin = (-300, 300),
        Flutter = (1, 2.5f),
        Colors = [EffectColours.Leaf, EffectColours.DarkLeaf, Color.Hex(0x9AD94E)],
    };

    private static readonly ParticleEffect Paper = new("Particles/paper_1", "Particles/paper_2")
    {
        Burst = 9,
        Radius = (5, 30),
        Speed = (180, 460),
        Direction = (35, 145),
        Gravity = 900,
        Drag = 1.6f,
        Life = (0.8f, 1.3f),
        Size = (20, 34),
        Rotation = (0, 360),
        Spin = (-400, 400),
        Flutter = (1.5f, 3),
        Colors = [EffectColours.Paper, EffectColours.Card, Color.White],
    };

    /// <summary>
    /// Stronger gravity and less drag than the leaves or paper make these drop fast, where the
    /// others float.
    /// </summary>
    private static readonly ParticleEffect Stones = new("Particles/stone_1", "Particles/stone_2", "Particles/stone_3")
    {
        Burst = 10,
        Radius = (5, 35),
        Speed = (220, 560),
        Direction = (25, 155),
        Gravity = 1800,
        Drag = 0.4f,
        Life = (0.6f, 1),
        Size = (16, 34),
        Rotation = (0, 360),
        Spin = (-360, 360),
        Colors = [Color.White, EffectColours.Stone],
    };

    /// <summary>
    /// Alpha starts at 0.55 and ends at 0, so overlapping puffs stay see-through. ElementEffects
    /// copies this layer for the puffs of the barrel and the thrown dice.
    /// </summary>
    internal static readonly ParticleEffect Dust = new("Particles/smoke_1", "Particles/smoke_2")
    {
        Burst = 5,
        Radius = (5, 40),
        Speed = (30, 90),
        Drag = 1.5f,
        Life = (0.6f, 1),
        Size = (60, 110),
        Rotation = (0, 360),
        Spin = (-40, 40),
        Colors = [EffectColours.Dust],
        SizeOverLife = [0.5f, 1.2f],
        AlphaOverLife = [0.55f, 0.35f, 0],
    };

    private static readonly ParticleEffect Blast = new("Particles/blast")
    {
        Burst = 1,
        Life = 0.45f,
        Size = 240,
        Rotation = (0, 360),
        SizeOverLife = [0.3f, 1.1f, 1.3f],
        AlphaOverLife = [1, 0.8f, 0],
        Colors = [EffectColours.Fire],
    };

    /// <summary>
    /// Each flame points along its own path, so it takes no random Rotation as the tumbling layers
    /// do.
    /// </summary>
    private static readonly ParticleEffect Flames = new("Particles/flame")
    {
        Burst = 10,
        Radius = (10, 40),
        Speed = (120, 340),
        Drag = 2.5f,
        Life = (0.35f, 0.6f),
        Size = (34, 60),
        AlignToVelocity = true,
        Colors = [EffectColours.Fire, EffectColours.Ember],
        SizeOverLife = [1, 0.4f],
        Additive = true,
    };

    private static readonly ParticleEffect Smoke = new("Particles/smoke_1", "Particles/smoke_2")
    {
        Burst = 7,
        Radius = (10, 50),
        Speed = (40, 120),
        Direction = (40, 140),
        Drag = 1.2f,
        Life = (0.8f, 1.3f),
        Size = (80, 140),
        Rotation = (0, 360),
        Spin = (-30, 30),
        Colors = [EffectColours.Smoke],
        SizeOverLife = [0.5f, 1.3f],
        AlphaOverLife = [0.7f, 0.4f, 0],
    };

    /// <summary>
    /// Sets no Radius, so the sparks leave from the centre; MagnetBeam spreads them along its line
    /// by setting Area.
    /// </summary>
    private static readonly ParticleEffect Sparks = new("Particles/spark")
    {
        Burst = 14,
        Speed = (380, 900),
        Drag = 3,
        Life = (0.3f, 0.55f),
        Size = (30, 56),
        AlignToVelocity = true,
        Colors = [EffectColours.Spark, EffectColours.Fire],
        Additive = true,
    };

    /// <summary>
    /// Grows from 36 to 264 units, out past the edges of a 118 cell, while it fades to nothing.
    /// </summary>
    private static readonly ParticleEffect Ring = new("Particles/ring")
    {
        Burst = 1,
        Life = 0.4f,
        Size = 120,
        SizeOverLife = [0.3f, 2.2f],
        AlphaOverLife = [0.9f, 0],
        Additive = true,
    };

    /// <summary>
    /// The tilt is kept within 20 degrees either way so that the notes stay upright.
    /// </summary>
    private static readonly ParticleEffect Notes = new("Particles/note")
    {
        Burst = 5,
        Radius = (5, 25),
        Speed = (120, 260),
        Direction = (50, 130),
        Drag = 1.2f,
        Life = (0.8f, 1.2f),
        Size = (30, 46),
        Rotation = (-20, 20),
        Flutter = (0.3f, 0.8f),
        Colors = [Color.Hex(0xA45BE0), Color.Hex(0x3C8FF2), Color.Hex(0xF2493B)],
    };

    /// <summary>
    /// Emits at a rate instead of in a burst: 26 a second for 3 seconds is about 78 petals.
    /// LeavesTrail keeps them where they were born while the node flies on, and the low speed keeps
    /// them close to its path.
    /// </summary>
    private static readonly ParticleEffect Petals = new("Particles/petal", "Particles/sparkle")
    {
        Rate = 26,
        Duration = 3,
        Speed = (10, 50),
        Life = (0.4f, 0.8f),
        Size = (14, 26),
        Spin = (-180, 180),
        Colors = [Color.Hex(0xFFB3D1), Theme.Gold, Color.White],
        SizeOverLife = [1, 0.3f],
        LeavesTrail = true,
    };

    private static readonly ParticleEffect Stars = new("Particles/star")
    {
        Burst = 7,
        Radius = (5, 25),
        Speed = (160, 380),
        Drag = 2.5f,
        Life = (0.5f, 0.8f),
        Size = (22, 40),
        Spin = (-240, 240),
        Colors = [Theme.Gold, Color.White],
        SizeOverLife = [1, 0.4f],
    };

    private static readonly ParticleEffect Rays = new("Particles/rays")
    {
        Burst = 1,
        Life = 0.6f,
        Size = 220,
        Spin = 120,
        SizeOverLife = [0.4f, 1.1f],
        AlphaOverLife = [0.9f, 0.6f, 0],
        Colors = [Theme.Gold],
        Additive = true,
    };

    /// <summary>
    /// Carries no colour of its own; Crayon supplies it. At full size it is 118, exactly one cell.
    /// </summary>
    private static readonly ParticleEffect Scribble = new("Particles/scribble")
    {
        Burst = 1,
        Life = 0.7f,
        Size = 118,
        Rotation = (0, 360),
        SizeOverLife = [0.2f, 1, 1],
        AlphaOverLife = [1, 1, 0],
    };

    private static readonly ParticleEffect Drops = new("Particles/drop")
    {
        Burst = 9,
        Radius = (5, 25),
        Speed = (220, 520),
        Direction = (20, 160),
        Gravity = 1400,
        Life = (0.45f, 0.8f),
        Size = (14, 26),
        AlignToVelocity = true,
        SizeOverLife = [1, 0.6f],
    };

    private static readonly ParticleEffect Splash = new("Particles/splash")
    {
        Burst = 1,
        Life = 0.6f,
        Size = 130,
        Rotation = (0, 360),
        SizeOverLife = [0.3f, 1.15f, 1.2f],
        AlphaOverLife = [1, 1, 0],
    };

    private static readonly ParticleEffect Coins = new("Rewards/coin")
    {
        Burst = 8,
        Radius = (5, 20),
        Speed = (240, 520),
        Direction = (40, 140),
        Gravity = 1300,
        Life = (0.6f, 0.9f),
        Size = (36, 52),
        Flutter = (1, 2),
    };

    /// <summary>
    /// About 120 particles if it runs its full 3 seconds. Recycling ends it sooner, and
    /// BaseEffect's duration is 2 unless the caller changes it.
    /// </summary>
    private static readonly ParticleEffect FireTrail = new("Particles/flame", "Particles/smoke_1")
    {
        Rate = 40,
        Duration = 3,
        Speed = (10, 40),
        Life = (0.25f, 0.45f),
        Size = (30, 56),
        SizeOverLife = [1, 0.3f],
        Colors = [EffectColours.Fire, EffectColours.Ember],
        LeavesTrail = true,
        Additive = true,
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below Frost.
    /// Burst is set to 0 because the copy would otherwise still throw Frost's 8 flakes at the
    /// start.
    /// </summary>
    private static readonly ParticleEffect SnowTrail = Frost with
    {
        Burst = 0,
        Rate = 30,
        Duration = 3,
        Speed = (5, 30),
        Life = (0.4f, 0.7f),
        LeavesTrail = true,
    };

    /// <summary>
    /// Shared with ElementEffects, whose barrel splinters copy it and keep its pictures, Radius,
    /// Rotation and Spin.
    /// </summary>
    internal static readonly ParticleEffect Chips = new("Particles/wood_chip_1", "Particles/wood_chip_2", "Particles/wood_chip_3")
    {
        Burst = 4,
        Radius = (20, 50),
        Speed = (60, 160),
        Direction = (20, 160),
        Gravity = 900,
        Life = (0.3f, 0.5f),
        Size = (10, 18),
        Rotation = (0, 360),
        Spin = (-300, 300),
    };

    /// <summary>
    /// The flash comes first and so lies under the flakes; in IceCracks it comes last and washes
    /// over the shards.
    /// </summary>
    [Template(Folder + "ice_bron")]
    private static Node IceForms() => Effect(Flash with { Colors = [EffectColours.Ice] }, Frost, Sparkles with { Burst = 4 });

    [Template(Folder + "ice_exp")]
    private static Node IceCracks() => Effect(Shards, Frost with { Burst = 5 }, Flash with { Colors = [EffectColours.Ice], Size = 150 });

    /// <summary>
    /// A stronger IceCracks: 20 shards instead of 12, at up to 860 instead of 620, and a flash of
    /// 280 instead of 150.
    /// </summary>
    [Template(Folder + "icebomb_broken")]
    private static Node IceBombBreaks() => Effect(Ring with { Colors = [EffectColours.DeepIce] },
        Shards with { Burst = 20, Speed = (360, 860) }, Frost with { Burst = 14, Speed = (120, 320) },
        Flash with { Colors = [EffectColours.Ice], Size = 280 });

    /// <summary>
    /// Sparkles is a burst layer, so turning it into a trail takes all four overrides: no burst, a
    /// rate, a duration and LeavesTrail.
    /// </summary>
    [Template(Folder + "icebomb_trail")]
    private static Node IceBombTrail() => Effect(SnowTrail, Sparkles with { Burst = 0, Rate = 8, Duration = 3, LeavesTrail = true });

    [Template(Folder + "vine_broken")]
    private static Node VineBreaks() => Effect(Leaves, Chips with { Colors = [EffectColours.DarkLeaf] });

    /// <summary>
    /// Tops the steps of PaperBoxLife, which throws 10 scraps at most, so the final break is the
    /// biggest.
    /// </summary>
    [Template(Folder + "paperbox_broken")]
    private static Node PaperBoxBreaks() => Effect(Paper with { Burst = 16 }, Dust);

    /// <summary>
    /// Setting Colors replaces the whole list, so none of the sandy dust tint remains.
    /// </summary>
    [Template(Folder + "sculpture_broken")]
    private static Node SculptureBreaks() => Effect(Stones, Dust with { Colors = [EffectColours.Stone] });

    /// <summary>
    /// Smoke is drawn on top and lives up to 1.3 seconds, so it lingers after the flames and
    /// sparks, gone by 0.6.
    /// </summary>
    [Template(Folder + "specialbomb_bomb")]
    private static Node SpecialBombBursts() => Effect(Blast, Flames, Sparks, Smoke);

    [Template(Folder + "specialbomb_fly")]
    private static Node SpecialBombFlies() => Effect(FireTrail);

    /// <summary>
    /// The layers of SpecialBombBursts with higher counts and a wider blast, plus a ring.
    /// </summary>
    [Template(Folder + "time_bomb_end_effect")]
    private static Node TimeBombGoesOff() => Effect(Blast with { Size = 320 }, Ring with { Colors = [EffectColours.Fire] },
        Flames with { Burst = 16 }, Sparks with { Burst = 22 }, Smoke with { Burst = 10 });

    [Template(Folder + "crayonbox_glow")]
    private static Node CrayonGlow() => Effect(Flash with { Colors = [Theme.Gold], Life = 0.6f }, Sparkles);

    [Template(Folder + "randomeffect")]
    private static Node RandomTurns() => Effect(Rays, Sparkles with { Burst = 8 }, Stars with { Burst = 4 });

    [Template(Folder + "jigsawpuzzle_hit")]
    private static Node JigsawLights() => Effect(Flash with { Colors = [Theme.Gold], Size = 160 }, Stars, Sparkles);

    [Template(Folder + "vinylrecords_hit")]
    private static Node RecordHit() => Effect(Notes, Ring with { Colors = [Color.Hex(0xC792F2)], Size = 100 });

    /// <summary>
    /// Ten notes a second for 0.8 seconds is about 8. The last lives up to 1.2 seconds more, which
    /// just fits the default duration of 2, so lengthening either needs a longer duration too.
    /// </summary>
    [Template(Folder + "vinylrecords_shoot")]
    private static Node RecordShoots() => Effect(Notes with { Burst = 0, Rate = 10, Duration = 0.8f, Speed = (200, 340) });

    [Template(Folder + "bufferfly_fly")]
    private static Node ButterflyTrail() => Effect(Petals);

    /// <summary>A soft shade that settles under a jigsaw piece's cell as the piece takes its place.</summary>
    [Template(Folder + "widget_shadow")]
    private static Node PieceShade() => Effect(new ParticleEffect("Particles/glow")
    {
        Burst = 1,
        Life = 0.8f,
        Size = 150,
        SizeOverLife = [1.3f, 1],
        AlphaOverLife = [0, 0.45f, 0.35f, 0],
        Colors = [Theme.Shade],
    });

    [Template(Folder + "level_node_collect_coins")]
    private static Node NodeCoins() => Effect(Coins, Sparkles with { Colors = [Theme.Gold] });

    [Template(Folder + "level_selected_effect")]
    private static Node NodeSelected() => Effect(Ring with { Colors = [Theme.Gold], Size = 160 }, Sparkles with { Burst = 10 });

    [Template(Folder + "magnet_long")]
    private static Node MagnetBeam()
    {
        // The sparks start anywhere in a strip 900 long, slightly shorter than the beam of 1000,
        // so they stay within its ends.
        var root = Effect(Sparks with { Colors = [EffectColours.Magnet], Area = new Vector2(900, 10) });
        var beam = root.AddImage("Particles/beam").Sized(1000, 70);
        beam.Color = EffectColours.Magnet;
        beam.Additive = true;
        // The image is added after the sparks and would cover them if left in front.
        beam.Node.SendToBack();
        // BeamPulse looks for an Image among the children when it is enabled, so it is added once
        // the beam exists. It resets scale and alpha each time, which a pooled beam needs because
        // its last run ended at alpha 0.
        root.Add<BeamPulse>();
        return root;
    }

    /// <summary>Registers the effects that come in one kind per colour or per life left.</summary>
    internal static void RegisterVariants()
    {
        // These names come from lower-casing an enum member, which is not a constant and so cannot
        // stand in an attribute. CrayonKey also builds the list in Names, which keeps both in
        // step. The foreach variable is new on each pass, so the lambda may capture it.
        foreach (var color in Enum.GetValues<BlockColor>().Where(color => color != BlockColor.None))
            Templates.Register(Folder + EffectCacheAsset.CrayonKey(color), () => Crayon(color));
        foreach (var color in Enum.GetValues<PaintColorType>().Where(color => color != PaintColorType.None))
            Templates.Register(Folder + PaintEffects.KeyOf(color), () => Paint(color));
        // Runs from 1 to PaperBoxLives inclusive, the same range that Names lists.
        for (var life = 1; life <= EffectCacheAsset.PaperBoxLives; life++)
        {
            // A for loop has one variable for its whole run. Without this copy the four lambdas
            // would share it and see 5 once the loop is over.
            var left = life;
            // The count of scraps rises by 2 for each life lost: 4 at life 4, 6 at 3, 8 at 2 and
            // 10 at 1.
            Templates.Register(Folder + EffectCacheAsset.PaperBoxLifePrefix + left, () => PaperBoxLife(left));
        }
    }

    /// <summary>The fewer lives a paper box has left, the more of it flies off.</summary>
    private static Node PaperBoxLife(int life) => Effect(Paper with { Burst = 2 + 2 * (EffectCacheAsset.PaperBoxLives - life) + 2 },
        Dust with { Burst = 2 });

    /// <summary>
    /// The scribble and drops take the crayon's colour, while the sparkles keep their own look.
    /// </summary>
    private static Node Crayon(BlockColor color) =>
        Effect(Scribble with { Colors = [EffectColours.Of(color)] }, Drops with { Burst = 6, Colors = [EffectColours.Of(color)] },
            Sparkles with { Burst = 3 });

    private static Node Paint(PaintColorType color) =>
        Effect(Splash with { Colors = [EffectColours.Of(color)] }, Drops with { Colors = [EffectColours.Of(color)] });

    /// <summary>A node that plays these layers, bottom first.</summary>
    internal static Node Effect(params ParticleEffect[] layers) => Effect<BaseEffect>(layers);

    /// <summary>
    /// T lets a caller put a subclass of BaseEffect on the node, with its own Play or Recycle; the
    /// plain overload uses BaseEffect itself.
    /// </summary>
    internal static Node Effect<T>(params ParticleEffect[] layers)
        where T : BaseEffect, new()
    {
        var node = new Node("Effect").Sized(118, 118);
        // Effects lie over the board, and without this they could catch touches meant for the
        // cells beneath.
        node.IgnoresPointer = true;
        node.Add(new T());
        // Layers are added in the order given, which is the order they are drawn in. They do not
        // start on being enabled, because Play starts them together and a pooled node may be
        // active before its caller has placed it.
        foreach (var layer in layers)
            node.AddParticles(layer, playsOnEnable: false);
        return node;
    }
}
