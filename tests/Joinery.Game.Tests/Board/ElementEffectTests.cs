/*
 * Checks what board elements show on screen: a view is built from its template, the game is
 * advanced with Step and Run, and the resulting nodes, emitters and sprites are read back. Elapsed
 * times add up within a test, so lengthening one Run moves the later checks too. Other tests run
 * no time and only ask whether a path leads to a registered template, which the timed tests depend
 * on when they instantiate one. Positions and sizes are worked out from the node sizes or cell
 * widths that a test sets up.
 */
namespace Joinery.Game.Tests;

/// <summary>What element views make for themselves: the barrel's burst, the flying crayon and the thrown dice.</summary>
public sealed class ElementEffectTests : ScriptedGame
{
    [Fact]
    public void A_broken_barrel_throws_staves_and_hoops_into_the_world_that_are_gone_two_seconds_later()
    {
        var barrel = Templates.Instantiate<BlockBarrel>(ElementsGenerator.BlockFolder + nameof(BlockType.Barrel));
        barrel.Setup(null, new BlockData(3, 4, BlockType.Barrel));
        barrel.Node.WorldPosition = new Vector2(1, 2);
        barrel.EliminateBody();
        game.Step();

        // The burst hangs from the scene root and not from the barrel, so it can play on while the
        // barrel's own node is inactive. Single also fails the test if a second child with an
        // emitter turns up there.
        var burst = Scenes.Root.Children.Single(child => child.GetInChildren<ParticleEmitter>() != null);
        Assert.Equal(new Vector2(1, 2), burst.WorldPosition);
        var pictures = burst.GetAllInChildren<ParticleEmitter>().Where(emitter => emitter.IsPlaying).SelectMany(emitter => emitter.Effect.Pictures);
        Assert.Contains("Particles/barrel_stave", pictures);
        Assert.Contains("Particles/barrel_hoop", pictures);
        Assert.False(barrel.Node.Active);

        // The two runs bracket the lifetime: the burst must still live at just over 1.9 seconds
        // and be destroyed by about 2.1.
        game.Run(1.9);
        Assert.True(burst.IsLive);
        game.Run(0.2);
        Assert.True(burst.IsDestroyed);
    }

    [Theory]
    [InlineData(BlockColor.Red)]
    [InlineData(BlockColor.Orange)]
    [InlineData(BlockColor.Purple)]
    public void A_crayon_streaks_tip_first_and_draws_tip_down_where_it_lands(BlockColor colour)
    {
        var crayon = Templates.Require(ElementEffects.CrayonFolder + colour).Instantiate();
        var pen = crayon.Find("Image")!;
        var streak = crayon.GetInChildren<ParticleEmitter>()!;
        crayon.WorldPosition = new Vector2(-2, 0);
        crayon.TweenWorldPosition(new Vector2(2, 0), 1);
        game.Run(0.5);
        // Halfway through a flight to the right, -90 degrees lays the tip along the path. The last
        // argument here is a number of decimals, while the 0.01 in later checks is a tolerance.
        Assert.Equal(-90, crayon.Rotation, 1);
        Assert.True(streak.IsEmitting);

        // 0.5 + 0.6 = 1.1 seconds, so the one-second flight is over before drawing is triggered.
        game.Run(0.6);
        pen.Get<Animator>()!.SetTrigger(ElementEffects.DrawState);
        game.Run(0.2);
        // Drawing moves the Image child and leaves the crayon's own node where it landed. That is
        // why the pen must return to X 0 within 0.6 seconds while the world position stays at (2,
        // 0).
        Assert.NotEqual(0, pen.AnchoredPosition.X);
        Assert.False(streak.IsEmitting);
        game.Run(0.4);
        Assert.Equal(160, crayon.Rotation, 1);
        Assert.Equal(0, pen.AnchoredPosition.X, 0.01);
        Assert.Equal(new Vector2(2, 0), crayon.WorldPosition);
    }

    [Fact]
    public void A_thrown_dice_hops_turning_and_settles_square_on_the_face_it_lands_on()
    {
        var flight = Templates.Instantiate<DiceTumble>(BlockDice.ThrowTemplate);
        var dice = flight.Node.Find("Dice")!;
        // The picture may sit on the Dice node itself or on a child named Face; either layout of
        // the template is accepted.
        var face = dice.Get<Image>() ?? dice.Find("Face")!.Get<Image>()!;
        flight.landingFace = Sprite.Get("Elements/dice_2");

        game.Run(0.31);
        Assert.True(dice.AnchoredPosition.Y > 100);
        Assert.NotEqual(0, dice.Rotation % 360);

        // Both runs together last exactly ThrowTime, so the dice has to be at rest by the moment
        // the throw is meant to end.
        game.Run(BlockDice.ThrowTime - 0.31);
        Assert.Equal(0, dice.AnchoredPosition.Y, 0.01);
        // Whole turns count as square: a final rotation of 720 passes, 90 does not.
        Assert.Equal(0, dice.Rotation % 360, 0.01);
        Assert.Equal(Vector2.One, dice.Scale);
        Assert.Same(flight.landingFace, face.Sprite);
    }
}

/// <summary>A template that a view asks for and nobody registered makes its element play without its picture or effect.</summary>
public sealed class BoardTemplateTests : ScriptedGame
{
    /// <summary>Kinds that goals count but that no block record has: covers, decors and the jigsaw line's walk.</summary>
    private static IEnumerable<string> GoalOnly =>
        [nameof(BlockType.None), nameof(BlockType.GrannyAndWC), .. Enum.GetNames<CoverType>(), .. Enum.GetNames<DecorType>()];

    /// <summary>
    /// The lists come from the enums, so a new member adds a case that fails until its template is
    /// registered. Except drops block names that also exist as covers or decors: Bubble is both a
    /// block type and a cover type, so it is looked up in the cover folder and not in the block
    /// folder.
    /// </summary>
    public static TheoryData<string> Paths =>
    [
        BlockBarrel.BrokenEffect, BlockDice.ThrowTemplate, ElementEffects.NoteTemplate, GameGoalBase.StarEffect, ElementsGenerator.CubePath,
        ElementCollectDialog.ElementTemplate, ElementCollectDialog.BossElementTemplate, LoseEffect.TemplatePath,
        MainGameUIController.TargetShowPath, MainGameUIController.DiceTargetShowPath, MainGameUIController.ScoreLabelPath,
        MainGameUIController.MoreScoreLabelPath, MainGameUIController.GoldNumPath, MainGameUIController.MoleHolePath,
        WidgetBase.ShadowTemplate, WidgetBase.BlockShadowTemplate, WidgetGenerator.WidgetTemplate, WoodBuilder.PreviewTemplate,
        Star.TemplatePath, GoalCollectAnimation.TemplatePath,
        .. Enum.GetValues<BlockColor>().Where(colour => colour != BlockColor.None).Select(colour => ElementEffects.CrayonFolder + colour),
        .. ((ArrowDirector[])[ArrowDirector.Top, ArrowDirector.Bottom, ArrowDirector.Left, ArrowDirector.Right])
            .Select(dir => MainGameUIController.ConveyorBeltFolder + dir),
        .. Enum.GetNames<BlockType>().Except(GoalOnly).Select(type => ElementsGenerator.BlockFolder + type),
        .. Enum.GetNames<CoverType>().Except(["None"]).Select(type => ElementsGenerator.CoverFolder + type),
        .. Enum.GetNames<DecorType>().Except(["None"]).Select(type => ElementsGenerator.DecorFolder + type),
    ];

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_template_that_the_board_asks_for_exists(string path) => Assert.NotNull(Templates.Find(path));

    [Fact]
    public void Every_paint_colour_names_a_flight_of_its_own_and_a_splash()
    {
        var colours = Enum.GetValues<PaintColorType>().Where(colour => colour != PaintColorType.None).ToList();
        var flights = colours.Select(colour => ElementSpritesVars.Instance.GetPaintCanEffect(colour)).ToList();
        Assert.All(flights, path => Assert.NotNull(Templates.Find(path!)));
        // Two colours that shared a flight would leave fewer distinct paths than colours. Splashes
        // only have to exist; they are not compared with each other.
        Assert.Equal(colours.Count, flights.Distinct().Count());
        Assert.All(colours, colour => Assert.NotNull(GameEffectManager.Instance.ShowEffect(PaintEffects.KeyOf(colour), Vector2.Zero)));
    }
}

public sealed class ScanLightTests : ScriptedGame
{
    /// <summary>
    /// The bar starts just outside the mask: half of each size gives 100 / 2 + 20 / 2 = 60 across,
    /// or 400 / 2 + 40 / 2 = 220 up. It ends at the full sum of both sizes, 100 + 20 = 120 or 400 +
    /// 40 = 440, on the opposite side. Without isHorizontal it travels left to right, with it alone
    /// downwards, and with isRight as well right to left.
    /// </summary>
    [Theory]
    [InlineData(false, false, -60, 0, 120, 0)]
    [InlineData(true, false, 0, 220, 0, -440)]
    [InlineData(true, true, 60, 0, -120, 0)]
    public void The_bar_sweeps_across_its_mask_and_comes_round_again(bool horizontal, bool right, float x0, float y0, float x1, float y1)
    {
        var (light, bar, _) = Shine(horizontal, right, firstInterval: false);
        game.Step();
        Assert.Equal(new Vector2(x0, y0), bar.AnchoredPosition);
        // The extra 0.02 carries the run past the end of the sweep. After one further interval the
        // bar must have left that end, which shows that the next sweep has begun.
        game.Run(light.time + 0.02);
        Assert.Equal(new Vector2(x1, y1), bar.AnchoredPosition);
        game.Run(light.interval);
        Assert.NotEqual(new Vector2(x1, y1), bar.AnchoredPosition);
    }

    [Fact]
    public void Waiting_first_the_glints_fire_while_the_bar_still_waits_and_stopping_hides_it()
    {
        var (light, bar, glint) = Shine(horizontal: false, right: false, firstInterval: true);
        game.Step();
        // The glints have to start between 0.25 and 0.35 seconds after the first step, while the
        // bar is still at its start of -60.
        game.Run(0.25);
        Assert.False(glint.IsPlaying);
        game.Run(0.1);
        Assert.True(glint.IsPlaying);
        Assert.Equal(new Vector2(-60, 0), bar.AnchoredPosition);

        light.ScanAniStop(null);
        Assert.False(bar.Active);
    }

    private static (ScanLight, Node, ParticleEmitter) Shine(bool horizontal, bool right, bool firstInterval)
    {
        var mask = Scenes.Root.Child("Mask").Sized(100, 400);
        var bar = mask.Child("Bar").Sized(20, 40);
        // The emitter does not play by itself, so a playing glint can only have been started by
        // the light.
        var glint = mask.AddParticles(new ParticleEffect("Particles/sparkle") { Burst = 1 }, playsOnEnable: false);
        // The initializer fills in the rectangles and flags before Add attaches the light, so it
        // never joins the mask half configured.
        var light = mask.Add(new ScanLight
        {
            maskRect = mask,
            scanRect = bar,
            isHorizontal = horizontal,
            isRight = right,
            isFirstInterval = firstInterval,
            iceParticleSystems = [glint],
        });
        return (light, bar, glint);
    }
}

public sealed class ElementAnimationTests : ScriptedGame
{
    [Fact]
    public void A_magic_hat_crouches_and_springs_as_its_star_comes_out_then_stands_as_before()
    {
        var hat = Templates.Instantiate<BlockMagicHat>(ElementsGenerator.BlockFolder + nameof(BlockType.MagicHatStars));
        var icon = hat.elementIcon!.Node;
        var twinkles = hat.Node.GetInChildren<ParticleEmitter>()!;
        hat.BornStar(hat, () => { });
        game.Run(0.2);
        // At 0.2 seconds the icon is squashed and the twinkles are still off; by 0.6 they play. At
        // 1.0 scale and rotation are compared exactly, so the animation may leave no remainder
        // behind.
        Assert.True(icon.Scale.Y < 0.9f);
        Assert.False(twinkles.IsPlaying);
        game.Run(0.4);
        Assert.True(twinkles.IsPlaying);
        game.Run(0.4);
        Assert.Equal(Vector2.One, icon.Scale);
        Assert.Equal(0, icon.Rotation);
    }

    /// <summary>
    /// The share is the part of two cells that the picture fills: 0.85 expects 2 * 0.85 = 1.7 cell
    /// widths for the basket on the smaller board, and 1 expects both cells in full.
    /// </summary>
    [Theory]
    [InlineData(BlockType.PaintCan, GameModel.Ten, 1)]
    [InlineData(BlockType.PaintCan, GameModel.Eight, 1)]
    [InlineData(BlockType.FruitBasket, GameModel.Ten, 1)]
    [InlineData(BlockType.FruitBasket, GameModel.Eight, 0.85)]
    public void A_four_cell_element_stands_as_wide_as_its_two_cells_of_either_board(BlockType type, GameModel model, float share)
    {
        var view = Templates.Instantiate<MatrixBaseBlock>(ElementsGenerator.BlockFolder + type);
        // The view is not placed on a real board, so it gets a bare zone that carries just the
        // board type, and this must happen before SetScale.
        view.board = new Node().Add(new BoardZone { gameBoardType = model });
        view.SetScale();
        float cell = model == GameModel.Eight ? BoardZone.EIGHT_WOODY_WIDTH : BoardZone.TEN_WOODY_WIDTH;
        Assert.Equal(2 * cell * share, view.Node.Size.X * view.Node.Scale.X, 1.5);
    }

    [Fact]
    public void A_curtain_that_loses_two_layers_gathers_once_and_rises_two_cells()
    {
        var curtain = Templates.Instantiate<CurtainDecor>(ElementsGenerator.DecorFolder + nameof(DecorType.Curtain));
        curtain.Setup(new DecorData(0, 0, 3, DecorType.Curtain), null);
        var cloth = curtain.curtain;
        float start = cloth.AnchoredPosition.Y;
        // The curtain was set up with 3 layers, so dropping to 1 must lift the cloth by 3 - 1 = 2
        // cells in a single call. The cell width is cut to a whole number before doubling, and the
        // expected height has to do the same.
        curtain.layers = 1;
        curtain.OnHandleComplete();
        game.Run(0.2);
        Assert.True(cloth.Scale.X < 0.95f);
        game.Run(0.4);
        Assert.Equal(1, cloth.Scale.X);
        Assert.Equal(start + 2 * (int)BoardZone.TEN_WOODY_WIDTH, cloth.AnchoredPosition.Y, 0.5);
    }
}
