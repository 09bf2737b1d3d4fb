namespace Joinery.Game;

// What element views make and destroy themselves, outside the effect pool: the barrel's burst, the crayon that flies out
// of its box and the dice thrown to a new cell. Sizes are for a cell of 94, the unit of the views that make them.
public static class ElementEffects
{
    public const string CrayonFolder = "Prefabs/Element/CrayonBox/Crayon";
    public const string DrawState = "Draw";
    public const string PaintFolder = "Prefabs/Element/PaintCan/Paint";

    /// <summary>How long the crayon scribbles over its target, and the pose it writes in: tip down, leaning right.</summary>
    private const float DrawTime = BlockCrayonBox.DrawTime;
    private const float WritingAngle = 160;
    private const float PaintSize = 52;
    private const float CrayonWidth = 32, CrayonHeight = 92, TipToCentre = 40;

    /// <summary>The thrown dice: one high hop and two small ones, turning twice and rolling faces until it settles.</summary>
    private const float ThrowTime = BlockDice.ThrowTime, RollFor = 1.2f;

    /// <summary>The flash as the dice leaves its cell: gold, with a white core that swells past it.</summary>
    private const float FlashSize = 170;

    private static readonly ParticleEffect Staves = new("Particles/barrel_stave")
    {
        Burst = 8,
        Radius = (5, 25),
        Speed = (280, 620),
        Direction = (25, 155),
        Gravity = 1700,
        Drag = 0.3f,
        Life = (0.9f, 1.3f),
        Size = (24, 30),
        Rotation = (0, 360),
        Spin = (-620, 620),
        AlphaOverLife = [1, 1, 1, 0],
    };

    private static readonly ParticleEffect Hoops = new("Particles/barrel_hoop")
    {
        Burst = 2,
        Speed = (160, 340),
        Direction = (55, 125),
        Gravity = 1300,
        Life = (1.1f, 1.4f),
        Size = (84, 100),
        Rotation = (-30, 30),
        Spin = (-240, 240),
        Flutter = (0.8f, 1.6f),
        AlphaOverLife = [1, 1, 1, 0],
    };

    private static readonly ParticleEffect Splinters = EffectTemplates.Chips with
    {
        Burst = 10,
        Speed = (200, 520),
        Direction = (0, 360),
        Gravity = 1200,
        Drag = 0.8f,
        Life = (0.4f, 0.8f),
        Size = (10, 20),
    };

    private static readonly ParticleEffect Crack = EffectTemplates.Flash with { Life = 0.3f, Size = 150, Colors = [EffectColours.Dust] };

    /// <summary>Dust that stays where it rose while what raised it flies on.</summary>
    private static readonly ParticleEffect Puff = EffectTemplates.Dust with { Size = (50, 90), LeavesTrail = true };

    private static readonly ParticleEffect Streak = new("Particles/dot")
    {
        Rate = 120,
        Loops = true,
        Life = 0.4f,
        Size = (22, 28),
        SizeOverLife = [1, 0.15f],
        AlphaOverLife = [1, 0.7f, 0],
        LeavesTrail = true,
    };

    private static readonly ParticleEffect Dribble = new("Particles/dot")
    {
        Rate = 36,
        Loops = true,
        Radius = (0, 8),
        Direction = (250, 290),
        Speed = (20, 60),
        Gravity = 600,
        Life = (0.3f, 0.5f),
        Size = (8, 14),
        SizeOverLife = [1, 0.4f],
        LeavesTrail = true,
    };

    private static readonly ParticleEffect Glints = new("Particles/sparkle")
    {
        Rate = 14,
        Loops = true,
        Radius = (0, 14),
        Life = (0.25f, 0.45f),
        Size = (16, 26),
        Spin = (-90, 90),
        SizeOverLife = [0, 1, 0],
        Additive = true,
        LeavesTrail = true,
    };

    /// <summary>Staves and hoops fly up and fall, with splinters and a puff of dust.</summary>
    [Template(BlockBarrel.BrokenEffect)]
    private static Node BarrelBurst()
    {
        var node = CellLook.Root("BarrelBurst");
        foreach (var layer in (ParticleEffect[])[Crack, Puff, Splinters, Staves, Hoops])
            node.AddParticles(layer);
        return node;
    }

    [Template(CrayonFolder + nameof(BlockColor.Red))]
    private static Node RedCrayon() => Crayon(BlockColor.Red);

    [Template(CrayonFolder + nameof(BlockColor.Blue))]
    private static Node BlueCrayon() => Crayon(BlockColor.Blue);

    [Template(CrayonFolder + nameof(BlockColor.Green))]
    private static Node GreenCrayon() => Crayon(BlockColor.Green);

    [Template(CrayonFolder + nameof(BlockColor.Yellow))]
    private static Node YellowCrayon() => Crayon(BlockColor.Yellow);

    [Template(CrayonFolder + nameof(BlockColor.Orange))]
    private static Node OrangeCrayon() => Crayon(BlockColor.Orange);

    [Template(CrayonFolder + nameof(BlockColor.Purple))]
    private static Node PurpleCrayon() => Crayon(BlockColor.Purple);

    /// <summary>
    /// A crayon that flies tip first, leaving a streak of its colour, and on "Draw" turns tip down and scribbles. Its
    /// origin is the tip, so it touches the point it was sent to; the pen is the child named "Image".
    /// </summary>
    private static Node Crayon(BlockColor colour)
    {
        var node = CellLook.Root("Crayon" + colour);
        var tint = EffectColours.Of(colour);
        var trail = node.AddParticles(Streak with { Colors = [tint] });
        var glints = node.AddParticles(Glints);
        var pen = node.Child("Image").Sized(CrayonWidth, CrayonHeight).At(0, -TipToCentre);
        pen.AddImage($"Elements/crayon_{colour.ToString().ToLowerInvariant()}").Node.Stretched();
        node.Add(new Heading { restAngle = WritingAngle });

        var fly = new AnimationClip("Fly") { Loops = true };
        var draw = new AnimationClip(DrawState, DrawTime)
            .Event(0, () =>
            {
                trail.Stop();
                glints.Stop();
            })
            .X(pen, (0, 0), (0.08f, -18), (0.17f, 16), (0.25f, -14), (0.33f, 14), (0.42f, -8), (DrawTime, 0))
            .Rotation(pen, (0, 0), (0.12f, -8), (0.25f, 8), (0.37f, -6), (DrawTime, 0));
        pen.Add(new Animator(fly, draw));
        return node;
    }

    [Template(PaintFolder + nameof(PaintColorType.Red))]
    private static Node RedPaint() => Paint(PaintColorType.Red);

    [Template(PaintFolder + nameof(PaintColorType.Blue))]
    private static Node BluePaint() => Paint(PaintColorType.Blue);

    [Template(PaintFolder + nameof(PaintColorType.Green))]
    private static Node GreenPaint() => Paint(PaintColorType.Green);

    [Template(PaintFolder + nameof(PaintColorType.Yellow))]
    private static Node YellowPaint() => Paint(PaintColorType.Yellow);

    [Template(PaintFolder + nameof(PaintColorType.Purple))]
    private static Node PurplePaint() => Paint(PaintColorType.Purple);

    /// <summary>A glob of paint on its way into a can: a drop whose tail trails behind it, dribbling as it goes.</summary>
    private static Node Paint(PaintColorType colour)
    {
        var node = CellLook.Root("Paint" + colour);
        var tint = EffectColours.Of(colour);
        node.AddParticles(Dribble with { Colors = [tint] });
        var glob = node.AddImage("Particles/drop");
        glob.Color = tint;
        glob.Node.Sized(PaintSize, PaintSize);
        node.Add(new Heading { restAngle = 0, leadBy = Heading.TailFirst });
        return node;
    }

    /// <summary>The dice in the air, over a shadow that stays on the board and shrinks as the dice rises.</summary>
    [Template(BlockDice.ThrowTemplate)]
    private static DiceTumble ThrownDice()
    {
        var node = CellLook.Root("RandomBlock");
        var shadow = CellLook.Picture(node, "Blocks/shadow", 0, -10, "Shadow").Node;
        var dust = node.AddParticles(Puff with { Burst = 4, Delay = 0.62f });
        node.AddParticles(Puff with { Burst = 3, Delay = 1.08f, Size = (36, 60) });
        var flash = node.Add(new RandomBlockLight
        {
            yellow_image = Flash(node, Theme.Gold, FlashSize),
            white_image = Flash(node, Color.White, FlashSize / 2),
        });
        var dice = node.Child("Dice").Sized(CellLook.Cell, CellLook.Cell);
        var face = CellLook.Picture(dice, "Elements/dice_5", name: "Face");
        dust.Node.SendToBack();
        shadow.SendToBack();
        flash.white_image.BringToFront();

        var throwing = new AnimationClip("Throw", ThrowTime)
            .Y(dice, (0, 0), (0.31f, 150, Ease.OutQuad), (0.62f, 0, Ease.InQuad), (0.85f, 46, Ease.OutQuad), (1.08f, 0, Ease.InQuad),
                (1.2f, 12, Ease.OutQuad), (1.32f, 0, Ease.InQuad))
            .Rotation(dice, (0, 0), (0.62f, 450, Ease.Linear), (1.08f, 660, Ease.OutQuad), (1.32f, 720, Ease.OutQuad))
            .Scale(dice, (0, 1), (0.31f, 1.3f), (0.62f, 1), (0.66f, 0.9f), (0.74f, 1), (1.08f, 1))
            .Scale(shadow, (0, 1), (0.31f, 0.55f), (0.62f, 1), (0.85f, 0.8f), (1.08f, 1))
            .Alpha(shadow, (0, 1), (0.31f, 0.45f), (0.62f, 1), (0.85f, 0.8f), (1.08f, 1));
        node.Add(new Animator(throwing));
        return node.Add(new DiceTumble { face = face, faces = SpritesVars.Instance.diceElementSprites, rollFor = RollFor });
    }

    private static Node Flash(Node parent, Color colour, float size)
    {
        var glow = parent.AddImage("Particles/glow");
        glow.Color = colour;
        glow.Additive = true;
        return glow.Node.Sized(size, size);
    }
}

/// <summary>Shows a random face every few frames while the dice tumbles, then the face it lands on.</summary>
public sealed class DiceTumble : Component
{
    private const float Step = 0.08f;

    public Image? face;
    public List<Sprite> faces = [];
    public float rollFor;

    /// <summary>The face it settles on; the dice's own view shows the same when it appears.</summary>
    public Sprite? landingFace;

    private float clock, rolled;

    protected override void OnFrame()
    {
        if (face is null || faces.Count == 0)
            return;
        rolled += Time.Delta;
        clock += Time.Delta;
        if (rolled >= rollFor)
        {
            face.Sprite = landingFace ?? face.Sprite;
            return;
        }

        if (clock < Step)
            return;
        clock = 0;
        face.Sprite = faces[Rng.Cosmetic.Range(0, faces.Count)];
    }
}

/// <summary>Turns a picture drawn tip up so that its tip leads the way it moves, and to a pose of rest when it stops.</summary>
public sealed class Heading : Component
{
    private const float TurnRate = 18, Still = 1e-4f;

    /// <summary>Turns the tip into the way of flight; the other way round, a picture that trails its tip.</summary>
    public const float TipFirst = -90, TailFirst = 90;

    public float restAngle;
    public float leadBy = TipFirst;
    private Vector2? last;

    protected override void OnFrame()
    {
        var now = Node.WorldPosition;
        var moved = last is { } before ? now - before : Vector2.Zero;
        last = now;
        float target = moved.LengthSquared() > Still * Still ? MathF.Atan2(moved.Y, moved.X) * 180 / MathF.PI + leadBy : restAngle;
        Node.Rotation = Wrap(Node.Rotation + Wrap(target - Node.Rotation) * Math.Min(1, TurnRate * Time.Delta));
    }

    /// <summary>The same turn, between -180 and 180 degrees.</summary>
    private static float Wrap(float degrees) => ((degrees % 360) + 540) % 360 - 180;
}
