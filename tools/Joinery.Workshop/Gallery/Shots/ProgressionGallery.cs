/*
 * Puts the player at a chosen level, then shows the map, list, dialogs or jigsaw board that depend
 * on it. Progress lives in shared stores (UserData, KVStorage, EnginePrefs and JigsawDataManager),
 * so each helper writes it before it creates the view that reads it. Shots marked WholeGame write
 * it in Prepare and then drive the running game through the host; the others build their view
 * under the scene root. ShowMap is the base of the map pictures, and ShowTop and ScrollAway move
 * what it made.
 */
namespace Joinery.Workshop;

/// <summary>The level map and list, the level start card, the daily run and the jigsaw line.</summary>
public sealed class ProgressionGallery : IGallery
{
    public IEnumerable<Shot> Shots() =>
    [
        new("map/road-24", studio => ShowMap(studio, 24, mapType: 1)),
        new("map/road-1", studio => ShowMap(studio, 1, mapType: 1)),
        new("map/road-autumn-desert", studio => ShowMap(studio, 196, mapType: 1)),
        new("map/road-snow", studio => ShowMap(studio, 330, mapType: 1)),
        new("map/road-1650", studio => ShowMap(studio, 1650, mapType: 1)),
        new("map/boardwalk-24", studio => ShowMap(studio, 24, mapType: 2)),
        new("map/boardwalk-250", studio => ShowMap(studio, 250, mapType: 2)),
        new("map/top-road", studio => ShowTop(studio, mapType: 1)),
        new("map/top-boardwalk", studio => ShowTop(studio, mapType: 2)),
        new("map/top-scrolling", ScrollOverTheTop),
        new("map/reward", ShowReward),
        new("map/roll-button", ScrollAway),
        new("list/level-1", _ => ShowList(1)),
        new("list/level-13", _ => ShowList(13)),
        new("list/level-1650", _ => ShowList(1650)),
        new("dialogs/level-start", _ => SelectLevelDialog.ShowDialog(new SelectLevelDialogContext(24))),
        new("dialogs/level-start-paint-can", _ => SelectLevelDialog.ShowDialog(new SelectLevelDialogContext(566))),
        new("dialogs/daily-entry", _ => DailyChallengeDialog.ShowDialog(false, 0, 0, true)),
        new("dialogs/daily-won", _ => DailyChallengeDialog.ShowDialog(true, 230, 0, false)),
        new("dialogs/daily-box-opened", OpenDailyBox),
        new("dialogs/daily-time-up", _ => DailyChallengeDialog.ShowDialog(false, 140, DailyChallengeDialog.TimeUp, false)),
        new("dialogs/daily-out-of-moves", _ => DailyChallengeDialog.ShowDialog(false, 120, DailyChallengeDialog.OutOfMoves, false)),
        new("dialogs/daily-goal", _ => DailyChallengeGoalDialog.ShowDialog(null)),
        new("home/daily-entry", ShowDailyEntries),
        new("dialogs/jigsaw-line-locked", _ => BranchLineDialog.ShowDialog()),
        new("dialogs/jigsaw-line", _ => WithJigsaw(BranchLineDialog.ShowDialog)),
        new("dialogs/jigsaw-levels", _ => WithJigsaw(BranchLevelDialog.ShowDialog)),
        new("dialogs/jigsaw-levels-first-row", _ => WithJigsaw(BranchLevelDialog.ShowDialog, current: 2)),
        new("dialogs/jigsaw-help", studio => Film(studio, () => PuzzleHelpDialog.ShowDialog(null), 9)),
        new("dialogs/jigsaw-unlocked", _ => PuzzleGameEventsDialog.ShowDialog(true)),
        new("dialogs/jigsaw-all-clear", _ => AllLevelClearDialog.ShowDialog(BranchType.Puzzle)),
        new("home/jigsaw-entry", _ => BranchLineModelEntry.Build(Scenes.Root)),
        new("home/map-24", studio => studio.Host.Run(2)) { WholeGame = true, Prepare = () => PrepareHome(24, 1) },
        new("home/boardwalk-24", studio => studio.Host.Run(2)) { WholeGame = true, Prepare = () => PrepareHome(24, 2) },
        new("home/map-language-changed", ChangeLanguageAtHome) { WholeGame = true, Prepare = () => PrepareHome(24, 1) },
        new("home/level-editor", studio => OpenLevelEditor(studio, null)) { WholeGame = true, Prepare = () => PrepareHome(24, 1) },
        new("home/level-editor-folder", studio => OpenLevelEditor(studio, "/home/maker/joinery/levels/main-line/draft-2027"))
        {
            WholeGame = true,
            Prepare = () => PrepareHome(24, 1),
        },
        new("jigsaw/board-hint", ShowJigsawBoard),
        new("jigsaw/game", PlayJigsaw) { WholeGame = true, Prepare = PrepareJigsaw },
        new("jigsaw/tutorial", ShowJigsawTutorial) { WholeGame = true, Prepare = PrepareJigsaw },
        new("jigsaw/bridge-walk", WalkTheBridge) { WholeGame = true, Prepare = PrepareJigsaw },
    ];

    /// <summary>The home page just after the player picked another language: every text on it reads in the new one.</summary>
    private static void ChangeLanguageAtHome(Studio studio)
    {
        studio.Host.Run(2);
        var language = LanguageManager.Instance;
        // Picks Spanish if French is already on, so the call is a real change whatever language
        // the game started in.
        language.SelectLang(language.CurrentLang == "fr" ? "es" : "fr");
        studio.Host.Run(0.5);
    }

    /// <summary>A player who has reached a level, with plain stand-in levels where the level files are still missing.</summary>
    private static void PrepareHome(int level, int mapType)
    {
        for (var id = 1; id <= level + 1; id++)
        {
            var path = GameDataSave.LevelPath(id, BranchType.Main);
            if (Assets.Text(path) is null)
                Assets.Substitute(path, FileUtils.ParseToJson(new MainGameLevelData { Id = id, Width = 8, Goals = [new Goal(BlockType.Star, 3)] }));
        }

        // Here 1 selects the road map and 2 the boardwalk; ShowList uses 0 for the list.
        KVStorage.SetInt("test_map_mode", mapType);
        UserData.Instance.ForceSetCurrentLevel(level);
        EnginePrefs.SetInt("level_map_max_level", level);
    }

    /// <summary>A stand-in jigsaw level where the level files are still missing: a frame around twelve open cells.</summary>
    private static void PrepareJigsaw()
    {
        PrepareHome(12, 1);
        var path = GameDataSave.LevelPath(1, BranchType.Puzzle);
        if (Assets.Text(path) is not null)
            return;
        var level = new MainGameLevelData { Id = 1, Width = 8, branchType = BranchType.Puzzle, Goals = [new Goal(BlockType.GrannyAndWC, 1)] };
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                // Leaves rows 4 to 6 of columns 2 to 5 open, three times four cells, and puts
                // border on the other 52.
                if (!(y is >= 4 and <= 6 && x is >= 2 and <= 5))
                    level.AllBlock.Add(new BlockData(x, y, BlockType.PuzzleBorder));
            }
        }

        level.IsFixedWidget = true;
        // HintIndex counts cells row by row as y * 8 + x, so 4 * 8 + 2 = 34 is column 2 of row 4.
        // The four hints all lie in the open cells, and must be moved along with them if the frame
        // changes.
        level.FixedWidgets =
        [
            new WidgetDataModel(13, 0, 0, 0) { HintIndex = 4 * 8 + 2 },
            new WidgetDataModel(10, 1, 0, 0) { HintIndex = 4 * 8 + 4 },
            new WidgetDataModel(3, 2, 0, 0) { RotationIndex = 1, HintIndex = 6 * 8 + 3 },
            new WidgetDataModel(1, 3, 0, 0) { HintIndex = 5 * 8 + 3 },
        ];
        Assets.Substitute(path, FileUtils.ParseToJson(level));
    }

    /// <summary>A jigsaw game under way: its narrowest piece placed, and the hint of its widest bought.</summary>
    private static void PlayJigsaw(Studio studio)
    {
        // Marks the guide of jigsaw level 1 as seen, so it does not stand in the way of the drag;
        // the tutorial shot leaves the mark unset.
        EnginePrefs.SetInt(GuideDialog.JigsawMarkerPrefix + 1, 1);
        studio.Host.Run(2);
        JigsawDataManager.Instance.GoGame(1);
        studio.Host.Run(3);
        // Matches only with a board, a jigsaw and at least two pieces, and takes the last piece.
        // Otherwise the method ends quietly and the picture shows whatever is on the screen.
        if (BoardZone.Instance?.puzzleGame is not { woodyWidgets: [_, .., var last] } jigsaw)
            return;
        var start = Player.PieceCentre(last, out _);
        studio.Host.Press(start);
        var at = start;
        // Drags the piece point by point to its home. The variable at keeps the last point, so the
        // release comes exactly where the pointer stopped, or at the start if the path is empty.
        foreach (var point in Player.CarryPath(last, Player.JigsawHome(last), start))
            studio.Host.MoveTo(at = point);
        studio.Host.Release(at);
        studio.Host.Run(1);
        if (jigsaw.hintButton is { } hint)
            studio.Host.Tap(hint.Node);
        studio.Host.Run(0.5);
    }

    /// <summary>The first play of the first jigsaw level: the help, and once it is closed, the hand on the first piece.</summary>
    private static void ShowJigsawTutorial(Studio studio)
    {
        studio.Host.Run(2);
        JigsawDataManager.Instance.GoGame(1);
        // The help comes up by itself on a first play, so the shot waits for it instead of
        // counting on a fixed delay.
        studio.WaitFor<PuzzleHelpDialog>();
        studio.Host.Run(1.5);
        // Closed by the dialog's own handler, which lets the tutorial go on to the hand.
        Scenes.Find<PuzzleHelpDialog>()!.OnCloseClick();
        studio.Host.Run(0.5);
        studio.Film(4, 0.45);
    }

    /// <summary>The figure waiting on the bridge, then its run to the door, which opens, as the last piece goes in.</summary>
    private static void WalkTheBridge(Studio studio)
    {
        EnginePrefs.SetInt(GuideDialog.JigsawMarkerPrefix + 1, 1);
        studio.Host.Run(2);
        JigsawDataManager.Instance.GoGame(1);
        studio.Host.Run(3);
        studio.Film(2, 1.2);
        // Starts the win run directly, with no piece placed. Without a bridge on the screen
        // nothing is called, and the film is still taken.
        Scenes.Find<BridgeBranchUI>()?.GameWin();
        studio.Film(6, 0.25);
    }

    /// <summary>A jigsaw board's frame with its mask and outline, and the hint of its first piece.</summary>
    private static void ShowJigsawBoard(Studio studio)
    {
        var level = new MainGameLevelData { Id = 3, Width = 8, branchType = BranchType.Puzzle };
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                // The open area is rows 3 to 6 of columns 1 to 6 without the two upper corners, 24
                // - 2 = 22 cells. The pattern "1 or 6" belongs to x as a whole, so both corners
                // are tested only in row 3.
                bool open = y >= 3 && y <= 6 && x >= 1 && x <= 6 && !(y == 3 && x is 1 or 6);
                if (!open)
                    level.AllBlock.Add(new BlockData(x, y, BlockType.PuzzleBorder));
            }
        }

        // The index is 3 * 8 + 2 = 26, column 2 of row 3, which is the first open cell after the
        // closed corner.
        level.FixedWidgets = [new WidgetDataModel(30, 0, 0, 0) { HintIndex = 3 * 8 + 2 }];
        var info = new LevelInfo(3, level);
        var core = new GameCore(info);
        // The core gets its border blocks by hand, because no game screen is built here to create
        // them from the level.
        foreach (var block in level.AllBlock)
            core.gameBoard.AddBlock(block.X, block.Y, block, new EhPuzzleBorder(core, block));
        var zone = Scenes.Root.Child("Board").At(0, 200).Add(new BoardZone { levelInfo = info, woodyWidth = 118, gameBoardType = GameModel.Eight });
        zone.woodParentRect = zone.Node.Child("Cells");
        // Gives the new zone one step before views are placed by its cell positions.
        studio.Host.Step();
        foreach (var block in level.AllBlock)
        {
            // The template's name is the folder followed by the enum member's name, so renaming
            // PuzzleBorder would break the lookup.
            var view = Templates.Require(ElementsGenerator.BlockFolder + nameof(BlockType.PuzzleBorder)).Instantiate<BlockPuzzleBorder>(zone.woodParentRect);
            view.Node.AnchoredPosition = zone.GetUIWoodPos(block.X, block.Y);
            view.Setup(zone, block);
            view.SetScale(1);
        }

        var puzzle = zone.PreparePuzzleGame(core);
        puzzle.borderMaskImage?.Node.SendToBack();
        // Puts one piece in the list by hand; it carries the widget whose hint is to be shown, so
        // this must come before the hint call.
        puzzle.woodyWidgets = [zone.Node.Child("Piece").Add(new WoodyWidget { widgetDataModel = level.FixedWidgets[0] })];
        puzzle.OnClickHintBtn(isGuide: true);
        puzzle.borderMaskImage?.Node.At(0, -10);
    }

    /// <summary>
    /// Sets the progress first, because the dialog is opened by show at the end: main level 24,
    /// jigsaw level 7, and the given level as the current one.
    /// </summary>
    private static void WithJigsaw(Action show, int current = 4)
    {
        UserData.Instance.ForceSetCurrentLevel(24);
        JigsawDataManager.Instance.ForceSetJigsawLevel(7);
        JigsawDataManager.Instance.CurJigsawLevel = current;
        show();
    }

    private static void Film(Studio studio, Action show, int frames = 4)
    {
        show();
        studio.Film(frames, 0.4);
    }

    private static void OpenDailyBox(Studio studio)
    {
        DailyChallengeDialog.ShowDialog(true, 230, 0, false);
        var dialog = studio.WaitFor<DailyChallengeDialog>();
        studio.Host.Run(0.8);
        // Choosing a box waits until the dialog is found and has had time to come in; the film
        // then catches the opening.
        dialog.ChooseBox(1);
        studio.Film(3, 0.3);
    }

    private static void ShowDailyEntries(Studio studio)
    {
        DailyHomeEntry.Build(Scenes.Root).Node.At(-200, 0);
        // The first entry takes a step before next_time is written, so the two entries show the
        // state before and after it.
        studio.Host.Step();
        EnginePrefs.SetInt("next_time", TimeUtil.GetServerTimestamp() + 3725);
        DailyHomeEntry.Build(Scenes.Root).Node.At(200, 0);
        var countDown = GameCountDown.Build(Scenes.Root);
        countDown.Node.At(0, -300);
    }

    /// <summary>The level editor's panel over the home page, as the settings' developer entry shows it, with a folder chosen or none.</summary>
    private static void OpenLevelEditor(Studio studio, string? folder)
    {
        studio.Host.Run(2);
        // Written before the panel opens, so the panel can find it. With null the preference is
        // left untouched.
        if (folder is not null)
            EnginePrefs.SetString(LevelEditorSetting.PREF_LEVEL_FILE_DIR, folder);
        LevelEditorSetting.Instance!.Open();
        studio.Host.Run(0.5);
    }

    /// <summary>The map scrolled far above the player's level: the roll button slides in, pointing down.</summary>
    private static void ScrollAway(Studio studio)
    {
        ShowMap(studio, 24, mapType: 1);
        var map = Scenes.Find<MainLevelMap>()!;
        // Lowering the content brings higher levels into view, so the player's own level ends up
        // far below.
        map.rollContent.AnchoredPosition -= new Vector2(0, 6000);
        studio.Host.Run(1);
    }

    private static void ShowList(int level)
    {
        KVStorage.SetInt("test_map_mode", 0);
        UserData.Instance.ForceSetCurrentLevel(level);
        LevelDialog.ShowDialog();
    }

    private static void ShowReward(Studio studio)
    {
        KVStorage.SetInt("test_map_mode", 1);
        UserData.Instance.ForceSetCurrentLevel(25);
        var map = MainLevelMap.Create(Scenes.Root);
        // Gives the map the wallet's coin and amount before Init, so the reward has somewhere to
        // fly.
        var wallet = Scenes.Root.AddWallet();
        (map.coinTarget, map.coinTextList) = (wallet.Coin, [wallet.Amount]);
        map.Init();
        studio.Host.Step();
        // Finish plays the move on from a level just won, where ShowMap uses Init to show the map
        // at rest.
        map.Activation(TranslateType.Finish);
        studio.Film(6, 0.55);
    }

    /// <summary>The top of the map, pulled a little past its end, where the ground goes on above the last level.</summary>
    private static MainLevelMap ShowTop(Studio studio, int mapType, float pull = 300)
    {
        ShowMap(studio, UserData.LastLevel, mapType);
        var map = Scenes.Find<MainLevelMap>()!;
        // Stops any scrolling still under way, which could otherwise carry the content off the
        // position set next.
        map.scrollRect.StopMovement();
        // View height minus content height is the position where the top edges meet, and pull goes
        // beyond it. With a view of 1800, a content of 10000 and a pull of 300, Y is -8500, which
        // is 300 past the end at -8200.
        map.rollContent.AnchoredPosition = map.rollContent.AnchoredPosition with
        {
            Y = map.scrollRect.Node.Size.Y - map.rollContent.Size.Y - pull,
        };
        studio.Host.Step();
        return map;
    }

    /// <summary>The top of the map scrolled down by a steady amount between frames: the ground moves with the road.</summary>
    private static void ScrollOverTheTop(Studio studio)
    {
        var map = ShowTop(studio, mapType: 1, pull: 0);
        for (var frame = 0; frame < 4; frame++)
        {
            // Moves before each picture, so the four frames stand 170, 340, 510 and 680 away from
            // the end, and none shows the end itself.
            map.rollContent.AnchoredPosition += new Vector2(0, 170);
            studio.Host.Step();
            studio.Snap();
        }
    }

    private static void ShowMap(Studio studio, int level, int mapType)
    {
        // Mode and level are stored before Create, as the map is built from them; Init and then
        // Activation bring it to the player's level, and the run lets it settle.
        KVStorage.SetInt("test_map_mode", mapType);
        UserData.Instance.ForceSetCurrentLevel(level);
        var map = MainLevelMap.Create(Scenes.Root);
        map.Init();
        map.Activation(TranslateType.Init);
        studio.Host.Run(1);
    }
}
