/*
 * Checks the short-lived visuals around the board (pooled effects, flights, debris, bolts, the
 * lose banner) and the picture and template lookups they draw on. Most tests show something, step
 * simulated time to just before and just after its expected end, and look at whether its node is
 * active, reused or destroyed. Pooled objects are asked for a second time, since state left from
 * the first use is what tends to go wrong. Lookups are checked for identity, so a match means the
 * same object and not an equal one.
 */
namespace Joinery.Game.Tests;

public sealed class EffectTests : ScriptedGame
{
    [Fact]
    public void Every_named_effect_plays_and_is_back_in_its_pool_after_its_life()
    {
        // The value is dropped because it is the access that matters: the asset has to be loaded
        // before its templates are searched for.
        _ = EffectCacheAsset.Instance;
        var missing = EffectCacheAsset.Names.Where(name => Templates.Find(EffectCacheAsset.Folder + name) is null);
        Assert.Empty(missing);

        var effects = EffectCacheAsset.Names.Select(name => GameEffectManager.Instance.ShowEffect(name, Vector2.Zero)!).ToList();
        // An effect lives about two seconds: active at 1.9 s, back in the pool by 2.05 s.
        game.Run(1.9);
        Assert.All(effects, effect => Assert.True(effect.Node.Active));
        game.Run(0.15);
        Assert.All(effects, effect => Assert.False(effect.Node.Active));

        // Taken again, it is the same object.
        Assert.Same(effects[0], GameEffectManager.Instance.ShowEffect(EffectCacheAsset.Names[0], Vector2.Zero));
        // An unknown name gives null and does not throw.
        Assert.Null(GameEffectManager.Instance.ShowEffect("no_such_effect", Vector2.Zero));
    }

    [Fact]
    public void An_effect_scales_from_its_template_and_leaves_a_hidden_parent_to_play()
    {
        var hidden = Scenes.Root.Child("Hidden").Hidden();
        var effect = GameEffectManager.Instance.ShowEffect("ice_exp", Vector2.Zero, hidden, 2)!;
        effect.SetScale(2);
        Assert.Equal(new Vector2(2), effect.Node.Scale);
        // Under the hidden parent the effect would not be live and nobody would see it, so it has
        // to be hung elsewhere.
        Assert.True(effect.Node.IsLive);
        Assert.NotSame(hidden, effect.Node.Parent);
    }

    [Theory]
    [InlineData(AnimationType.Normal, 1.475)]
    [InlineData(AnimationType.Straight, 1.15)]
    [InlineData(AnimationType.CollectToy, 0.75)]
    public void A_goal_flight_lands_after_its_steps(AnimationType type, double seconds)
    {
        double? landed = null;
        var start = Time.Now;
        GoalCollectAnimation.Show(Sprite.Get("Elements/star"), Vector2.Zero, new Vector2(0, 4), () => landed = Time.Now - start, type);
        game.RunUntil(() => landed != null, 3);
        Assert.Equal(seconds, landed!.Value, 0.02);
    }

    [Fact]
    public void Only_a_key_flies_with_sparkles_also_on_a_reused_flight()
    {
        GoalCollectAnimation.Show(Sprite.Get("Elements/key"), Vector2.Zero, Vector2.One, null, AnimationType.Straight);
        var flight = Scenes.Find<GoalCollectAnimation>()!;
        Assert.True(flight.keyPartical.Active);
        // A straight flight lands after 1.15 s, so by 1.3 s it is back in the pool and the next
        // call must take the same object.
        game.Run(1.3);
        GoalCollectAnimation.Show(Sprite.Get("Elements/star"), Vector2.Zero, Vector2.One, null, AnimationType.Straight);
        Assert.Same(flight, Scenes.Find<GoalCollectAnimation>());
        // The sparkles were left on by the key, so every show has to set them and not just switch
        // them on.
        Assert.False(flight.keyPartical.Active);
    }

    [Fact]
    public void A_debris_cube_keeps_its_spin_when_reused_and_goes_back_after_three_seconds()
    {
        var cell = Scenes.Root.AddImage("Blocks/wood");
        var cube = ElementsGenerator.Instance.GenerateEliminatedBlock()!;
        cube.Throw(cell, -50, 2, 20, 13.5f, 1.1f);
        game.Step();
        // The spin is read after one step and again after the cube is reused. The bounds in the
        // next check are inclusive.
        var spin = cube.rotationValue;
        Assert.All([spin.X, spin.Y, spin.Z], degrees => Assert.InRange(degrees, -5, 4));
        game.Run(2.9);
        Assert.True(cube.Node.Active);
        game.Run(0.15);
        Assert.False(cube.Node.Active);

        Assert.Same(cube, ElementsGenerator.Instance.GenerateEliminatedBlock());
        game.Step();
        Assert.Equal(spin, cube.rotationValue);
    }

    [Fact]
    public void A_row_link_on_a_ten_board_lights_one_bolt_of_the_horizontal_ten_set()
    {
        var magnet = GameEffectManager.Instance.ShowEffect("magneteffect", Vector2.Zero)!.Node.Get<MagnetAni>()!;
        magnet.ShowEffect(0);
        Assert.True(magnet.tenContainer.Active);
        Assert.False(magnet.tenVerticalContainer.Active || magnet.eightContainer.Active);
        // Lighting the right container is not enough: a single bolt of the set may be active, the
        // others stay dark.
        Assert.Single(magnet.tenParticals, bolt => bolt.Active);
    }

    /// <summary>
    /// One coordinate keeps its start value from (30, 40), which makes the path straight: upwards
    /// it covers 1960 units, to the left 1530.
    /// </summary>
    [Theory]
    [InlineData(ArrowDirector.Top, 30, 2000)]
    [InlineData(ArrowDirector.Left, -1500, 40)]
    public void A_special_bomb_flies_straight_off_the_board_at_its_speed_and_bursts_there(ArrowDirector dir, float x, float y)
    {
        var volley = Scenes.Root.Child("Volley").Add<SpecialBombAni>();
        var bomb = volley.Node.Child("Bomb").At(30, 40);
        volley.FlyAni(dir, bomb, null);
        var seconds = Vector2.Distance(new Vector2(x, y), new Vector2(30, 40)) / volley.flySpeed;
        // The checks stand 0.05 s either side of the computed arrival, so a wrong speed or path
        // length fails one of them.
        game.Run(seconds - 0.05);
        Assert.True(bomb.Active);
        game.Run(0.1);
        Assert.Equal(new Vector2(x, y), bomb.AnchoredPosition);
        Assert.False(bomb.Active);
        Assert.Contains(Scenes.FindAll<BaseEffect>(), effect => effect.key == "specialbomb_bomb" && effect.Node.Active);
    }

    [Theory]
    [InlineData(1, -1)]
    [InlineData(5, 1)]
    public void A_near_flight_loops_down_from_the_top_rows_and_up_from_the_others(int row, int side)
    {
        var from = new Vector2(-2.5f, 0);
        // The curve is partly random, so twenty seeds are tried. The two inner points decide on
        // which side of the level line the flight loops.
        for (var seed = 0; seed < 20; seed++)
        {
            // The start at -2.5 lies in the left quarter of the range -2.8 to 2.8, which ends at
            // -1.4.
            var curve = FishFlyAnim.BuildCurve(from, new Vector2(-1.5f, 0), row, new Random(seed), (-2.8f, 2.8f));
            Assert.All([curve[1], curve[2]], point => Assert.Equal(side, Math.Sign(point.Y)));

            // From the left quarter the spread is fixed and the control points keep their order: the first is anticlockwise.
            Assert.True(FishFlyAnim.SignedAngle(curve[2] - from, curve[1] - from) > 0);
        }
    }

    [Fact]
    public void A_flight_of_four_units_takes_the_wide_arc_and_a_short_one_still_a_second()
    {
        var from = Vector2.Zero;
        var curve = FishFlyAnim.BuildCurve(from, new Vector2(4, 0), 5, new Random(3), (-2.8f, 2.8f));
        Assert.Equal(60, MathF.Atan2(curve[1].Y, curve[1].X) * 180 / MathF.PI, 0.01);

        // A turn of 0.2 s, then a quarter of a second for each unit of the curve, and never less than a second.
        var flight = Scenes.Root.Child("Butterfly").Add<FishFlyAnim>();
        var landed = -1.0;
        var start = Time.Now;
        flight.PlayAnim(from, new Vector2(0.5f, 0), 0, new BlockData(0, 5, BlockType.Normal), () => landed = Time.Now - start);
        // The length is summed over the sampled points of the path. For a curve under four units
        // the minimum of a second applies, and the flight lands after 1.2 s.
        var length = flight.visualizePath.Zip(flight.visualizePath.Skip(1)).Sum(pair => Vector2.Distance(pair.First, pair.Second));
        game.RunUntil(() => landed >= 0, 5);
        Assert.Equal(0.2 + Math.Max(0.25 * length, 1), landed, 0.03);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_lose_banner_picks_its_picture_and_is_gone_after_its_sequence(bool hard, int shown)
    {
        var banner = Templates.Instantiate<LoseEffect>(LoseEffect.TemplatePath);
        banner.Show(hard);
        Assert.True(banner.imgSprite[shown].Active);
        Assert.False(banner.imgSprite[1 - shown].Active);
        game.Run(2.05);
        Assert.False(banner.IsDestroyed);
        game.Run(0.1);
        // The banner is destroyed at its end and not pooled, between 2.05 and 2.15 s after it is
        // shown.
        Assert.True(banner.IsDestroyed);
    }

    [Fact]
    public void Named_pictures_are_found_by_their_lowered_name_and_nothing_else()
    {
        var sprites = SpriteAssetData.Instance;
        var box = sprites.GetGoalSprite("crayonbox");
        Assert.NotNull(box);
        Assert.Same(box, sprites.GetGoalSprite("CrayonBox"));
        Assert.Same(box, sprites.GetGoalSprite("CRAYONBOX"));

        var first = Sprite.Get("Blocks/red");
        // Just the requested name is lowered, not the stored one. So Shout cannot be found at all,
        // and of two entries named twin the first wins.
        List<SpriteAssetPair> list = [new("Shout", Sprite.Get("Blocks/blue")), new("twin", first), new("twin", Sprite.Get("Blocks/green"))];
        Assert.Null(SpriteAssetData.FindNamed(list, "shout"));
        Assert.Same(first, SpriteAssetData.FindNamed(list, "TWIN"));

        // A splice type of 7 gets the same picture as the normal shadow, so that one serves as the
        // fallback.
        Assert.Same(sprites.GetPuzzleGridSprite(SpliceType.NormalShadow, "LeftTop"), sprites.GetPuzzleGridSprite((SpliceType)7, "lefttop"));
        Assert.NotSame(sprites.GetPuzzleGridSprite(SpliceType.HintShadow, "lefttop"), sprites.GetPuzzleGridSprite(SpliceType.NormalShadow, "lefttop"));
        Assert.Null(sprites.GetRandomPaintColorBlock(PaintColorType.None));
        Assert.NotNull(ElementSpritesVars.Instance.GetPaintCanGoalSprite(PaintColorType.Blue));
    }

    [Fact]
    public void The_preloader_registers_the_tray_tiles_once_and_warms_five_of_each()
    {
        GameAssetLoader.Preload();
        var first = GameAssetLoader.woodyBlockStaticNames.Select(GameAssetLoader.GetPrefab<Component>).ToList();
        Assert.All(first, Assert.NotNull);
        Assert.All(GameAssetLoader.woodyBlockShadowNames.Select(GameAssetLoader.GetPrefab<Image>), Assert.NotNull);
        // Preloading must leave no tile standing in the scene; only the later warming puts
        // inactive copies there.
        Assert.DoesNotContain(Scenes.Root.Children, node => GameAssetLoader.woodyBlockStaticNames.Contains(node.Name));

        // Another template under the same name must not replace the one already loaded, so a
        // repeated preload changes nothing.
        Templates.Register(GameAssetLoader.Folder + "LeftWidget", () => new Node("Other"));
        GameAssetLoader.Preload();
        Assert.Same(first[0], GameAssetLoader.GetPrefab<Component>("LeftWidget"));

        GameAssetLoader.PreloadWidgetStaticBlock();
        foreach (var name in GameAssetLoader.woodyBlockStaticNames)
            Assert.Equal(5, Scenes.Root.Children.Count(node => node.Name == name && !node.Active));
    }

    [Fact]
    public void Each_row_has_one_grey_look_that_a_new_game_clears()
    {
        var row = SpritesVars.Instance.GetGrayMaterialByRow(3);
        Assert.Same(row, SpritesVars.Instance.GetGrayMaterialByRow(3));
        var picture = Scenes.Root.AddImage("Blocks/wood");
        // Applying ties the picture to the row's look: the amount set afterwards reaches it, and
        // so does the reset.
        row.Apply(picture);
        row.EffectAmount = 1;
        Assert.Equal(1, picture.Grey);
        SpritesVars.Instance.ResetGrayMaterials();
        Assert.Equal(0, picture.Grey);
    }
}
