namespace Joinery.Game;

/// <summary>
/// The game screen that both game scenes share: the HUD across the top, the board, the tray under it and the prop bar
/// at the bottom, all driven by one <see cref="MainGameController"/>.
/// </summary>
public static class GameScreen
{
    public const string NodeName = "GamePage";

    /// <summary>Where the top bar's middle stands: the pause button, the level's plate and goals, and the wallet.</summary>
    public const float HudY = 838;

    /// <summary>The height of the score on the top card, and of the daily run's score, which makes room for its target.</summary>
    private const float ScoreY = -12;
    private const float DailyScoreY = 16;
    private const float DailyGoalY = -50;
    private const float DailyBarWidth = 280;
    private const float BoardFrame = 1000;

    /// <summary>The board pictures are 1060 square: their 1000 frame with its shadow round it.</summary>
    private const float BoardPicture = 1060;
    private const float BoardCells = 940;
    private const float LowerY = -475;

    /// <summary>The tray picture at its own shape: a frame as wide as the board's, with a well 294 high.</summary>
    private const float TrayWidth = 1060;
    private const float TrayHeight = 390;
    private const float SlotSpacing = 320;

    /// <summary>
    /// The slots stand a little above the well's middle: pieces rest on a common line low in their slot, so that one of a
    /// single row sits just off the well's floor and a bar of five just fits under its top.
    /// </summary>
    private const float SlotY = 32;

    private const float PropsY = -800;
    private const float PropSize = 150;
    private const float PropSpacing = 240;
    private const int GoalShineFrames = 9;
    private const float GoalShineFps = 20;

    /// <summary>Builds the screen under a new "GamePage" node and returns its controller.</summary>
    public static MainGameController Build(Node parent)
    {
        var page = parent.Child(NodeName).Stretched();
        var woods = page.Add<GameUIBeta>();
        woods.gameBg = page.AddWood();
        woods.gameBgSprites = [Sprite.Get("Backdrops/wood"), Sprite.Get("Backdrops/wood_dark")];

        var controller = page.Add<MainGameController>();
        var hud = page.Child("Hud").Stretched().Add<MainGameUIController>();
        controller.mainGameUIController = hud;

        BuildBoard(page, controller, hud);
        BuildTray(page, controller, hud);
        controller.mainGameBottomUI = BuildProps(page);
        BuildHud(hud, controller);

        controller.widgetShadows = page.Child("Shadows").Stretched();
        var guide = page.Child("Guide").Stretched().Add<GuidePanel>();
        (guide.boardZone, guide.mainGameUIController, guide.mainGameBottomUI) = (controller.board, hud, controller.mainGameBottomUI);
        controller.guidePanel = guide;
        controller.gameMask = page.AddFill(Color.Hex(0x000000).WithAlpha(0)).Named("Mask");
        controller.gameMask.Node.Hittable = true;
        controller.gameMask.Node.Active = false;
        return controller;
    }

    private static void BuildBoard(Node page, MainGameController controller, MainGameUIController hud)
    {
        var container = page.Child("BoardArea").Sized(BoardFrame, BoardFrame).At(0, MainGameController.BoardY);
        controller.woodParentRect = container;
        hud.midBgImage = container.AddImage("Board/ten").Sized(BoardPicture, BoardPicture);
        hud.midPuzzleBgImage = container.AddImage("Board/ten").Sized(BoardPicture, BoardPicture).Hidden();

        var boardNode = container.Child("Board").Sized(BoardCells, BoardCells);
        var board = boardNode.Add<BoardZone>();
        board.woodParentRect = boardNode.Child("Cells").Sized(BoardCells, BoardCells);
        controller.board = board;
        // Mole holes and rolling arrows lie on the board's floor, under its blocks.
        hud.moleParent = boardNode.Child("Overlays").Sized(BoardCells, BoardCells);
        hud.moleParent.SendToBack();

        controller.puzzleTransform = container.Child("Jigsaw").Stretched().Hidden();
        controller.puzzleDecorTransform = container.Child("JigsawDecor").Stretched().Hidden();
    }

    private static void BuildTray(Node page, MainGameController controller, MainGameUIController hud)
    {
        var lower = page.Child("Lower").At(0, LowerY);
        var container = lower.Child("TrayArea").Sized(TrayWidth, TrayHeight).At(0, MainGameController.TrayY);
        controller.moveRectTransform = container;
        container.AddImage("Board/tray").Sized(TrayWidth, TrayHeight);

        var tray = container.Child("Tray").Sized(TrayWidth, TrayHeight);
        controller.woodBuilder = tray.Add<WoodBuilder>();
        for (int slot = 0; slot < 3; slot++)
        {
            float x = (slot - 1) * SlotSpacing;
            hud.rotateBg[slot] = tray.AddImage("Ui/glow").Sized(300, 280).At(x, 0).Named($"RotateMark{slot}").Node.Hidden();
            hud.posParent[slot] = tray.Child($"Slot{slot}").Sized(SlotSpacing, TrayHeight).At(x, SlotY);
        }
    }

    private static MainGameBottomUI BuildProps(Node page)
    {
        var bar = page.Child("Props").At(0, PropsY);
        var props = bar.Add<MainGameBottomUI>();

        var rotate = bar.AddIconButton("Icons/rotate", Hue.Blue, PropSize).At(-PropSpacing / 2 - 10, 0);
        props.transWidgetBtn = rotate;
        rotate.Node.Add<GuideInteractable>();
        props.transWidgetCountText = rotate.Node.AddBadge().GetInChildren<Label>()!;
        props.transWidgetCost = rotate.Node.AddPriceTag(MainGameBottomUI.RotatePrice).At(0, -PropSize * 0.54f);
        props.transWidgetHeightLightImage = rotate.Node.AddImage("Ui/glow").Sized(260, 260).Named("Highlight").Node.Hidden();
        props.transWidgetHeightLightImage.SendToBack();
        props.transWidgetTip = bar.AddText("rotate_tip", Theme.OnWood with { Size = 36 }, 900, 60).At(0, PropSize * 0.75f).Node.Hidden();

        var refresh = bar.AddIconButton("Icons/refresh", Hue.Purple, PropSize).At(PropSpacing / 2 + 10, 0);
        props.refreshBtn = refresh;
        refresh.Node.Add<GuideInteractable>();
        props.refreshCountText = refresh.Node.AddBadge().GetInChildren<Label>()!;
        props.refreshCost = refresh.Node.AddPriceTag(GameDefine.REFESH_EXPEND).At(0, -PropSize * 0.54f);
        props.refreshCostText = props.refreshCost.GetInChildren<Label>()!;
        return props;
    }

    /// <summary>A band of light that sweeps the goal card once as a level's goals appear, then fades.</summary>
    private static ImageFrame BuildGoalShine(Node card)
    {
        var shine = card.AddImage("Ui/card_shine_1").Sized(card.Size.X, card.Size.Y).Named("GoalShine");
        shine.Color = Theme.Gold;
        shine.Node.Active = false;
        return shine.Node.Add(new ImageFrame
        {
            image = shine,
            sprites = [.. Enumerable.Range(1, GoalShineFrames).Select(frame => Sprite.Get($"Ui/card_shine_{frame}"))],
            fps = GoalShineFps,
            loops = 1,
            playOnAwake = false,
        });
    }

    private static void BuildHud(MainGameUIController hud, MainGameController controller)
    {
        var top = hud.Node.Child("Top").At(0, HudY);
        hud.root = hud.Node.Child("Effects").Stretched();

        // The pause button is the screen's only way out, and shows in every game, the first play of the first level too:
        // the screen has no back button of its own for the first level to hide.
        hud.pauseButton = top.AddIconButton("Icons/pause", Hue.Maple, 112).At(-440, 0);

        var wallet = top.AddWallet(() => { });
        wallet.Node.Anchored(Anchor.Centre).At(380, 4);
        hud.coinBtn = wallet.Node.Get<AnimatedButton>()!;
        hud.coinText = wallet.Amount;
        hud.coinTrans = wallet.Coin;

        // The goals of a level, on a card with the level's plate above it.
        var card = top.AddCard(470, 176).At(-20, -14);
        hud.levelShow = card.AddTag(null, Hue.Red, 280, 64).At(0, 94).Named("LevelPlate");
        hud.titleImg = hud.levelShow.Get<Image>();
        hud.levelText = hud.levelShow.GetInChildren<Label>();
        hud.hardBanner = card.AddTag("hard_level", Hue.Purple, 280, 64).At(0, 94).Hidden();

        // The warning sign stands just left of the tag, which grows to hold longer words.
        hud.hardLogo = card.AddIcon("Icons/warning", 52, Theme.Bad).At(-(hud.hardBanner.Size.X / 2) - 34, 90).Node.Hidden();
        hud.levelTargetImage = card.Child("Goals").At(0, -8).Add(new RowLayout { Spacing = 18, FitWidth = true, FitHeight = true }).Node;

        hud.goalImageFrame = BuildGoalShine(card);
        foreach (var plate in new[] { hud.levelShow, hud.hardLogo, hud.hardBanner })
            plate?.BringToFront();

        var mainPanel = card.Child("MainLine").Stretched().Add<MainBranchUI>();
        mainPanel.goalContainer = hud.levelTargetImage;
        mainPanel.titleImg = hud.titleImg!;
        mainPanel.goalImageFrame = hud.goalImageFrame;
        var jigsawPanel = card.Child("JigsawLine").Stretched().Add<BridgeBranchUI>();
        jigsawPanel.goalContainer = card.Child("JigsawGoal").At(0, -8);
        // The bridge's figure and door stand with the jigsaw's scenery, which only jigsaw boards show.
        var scenery = controller.puzzleDecorTransform!;
        jigsawPanel.passBridgeMan = controller.granny = BridgeScenery.BuildFigure(scenery);
        jigsawPanel.passBridgeTarget = BridgeScenery.BuildDoor(scenery);
        controller.grannyDoor = jigsawPanel.passBridgeTarget.Node;
        hud.branchGoalUis = [(BranchType.Main, mainPanel), (BranchType.Puzzle, jigsawPanel)];

        // The endless and daily score, where the goals of a level would be.
        var scores = card.Child("Scores").Stretched();
        scores.AddSurface("Ui/pill", 260, 64).At(0, 94).Named("BestPlate");
        hud.currentScoreText = scores.AddLabel(Theme.Reward with { Size = 92 }, 420, 110, "0").At(0, ScoreY);
        (hud.scoreY, hud.dailyScoreY) = (ScoreY, DailyScoreY);
        // The best score's caption is always there; the trophy beside the score shows only once this game beats it.
        hud.highterScoreTitle = scores.AddIcon("Icons/trophy", 54, Theme.Gold).At(-90, 94).Node;
        hud.newTrophy = scores.AddIcon("Icons/trophy", 72, Theme.Gold).At(-190, -12).Named("NewTrophy").Node.Hidden();
        hud.highterScoreText = scores.AddLabel(Theme.OnWood with { Size = 44 }, 160, 60, "0").At(10, 94);

        // The daily run's clock stands on the plate of the best score, which the run does not show.
        var clock = scores.Child("CountDown").Sized(260, 64).At(0, 94);
        clock.AddIcon("Icons/clock", 46, Theme.Cream).At(-70, 2);
        var seconds = clock.AddLabel(Theme.OnWood with { Size = 44 }, 150, 60).At(30, 2);
        hud.timeCountDown = clock.Hidden();
        hud.timeCountDown.Add(new GameCountDown { text = seconds });

        // Under its score, the run's way to its target, with the target at the end.
        var target = scores.Child("DailyGoal").At(0, DailyGoalY).Hidden();
        hud.dailyGoalBar = target.AddProgressBar(DailyBarWidth, "Ui/progress_gold").At(-54, 0);
        target.AddIcon("Icons/flag", 44, Theme.Bad).At(118, 2);
        target.AddLabel(Theme.Line with { Size = 42 }, 76, 52, DailyChallengeManager.GOAL.ToString()).At(174, 2);
        hud.scorePanel = scores;
    }
}
