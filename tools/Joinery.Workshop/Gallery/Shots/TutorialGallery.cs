namespace Joinery.Workshop;

/// <summary>The tutorials: the element cards, the moving-board card and the hand.</summary>
public sealed class TutorialGallery : IGallery
{
    public IEnumerable<Shot> Shots() =>
    [
        new("tutorial/tip-cards", ShowCards),
        new("tutorial/moving-board", studio => ShowGuide(studio, 30)),
        new("tutorial/level-5", studio => ShowGuide(studio, 5)),
        new("tutorial/hand", DragHand),
        new("tutorial/level-1-spotlight", ShowSpotlight),
        new("tutorial/endless-first-board", EnterEndless) { WholeGame = true, Prepare = PrepareEndless },
        new("tutorial/endless-boards", PlayEndlessBoards) { WholeGame = true, Prepare = PrepareEndless },
        new("tutorial/level-1-in-game", studio => studio.Film(4, 0.5)) { WholeGame = true, Prepare = PrepareFirstLevel },
    ];

    private static void ShowGuide(Studio studio, int level)
    {
        var record = new MainGameLevelData { Width = 10, IsGuide = true, Goals = [new Goal { type = BlockType.Magnet, total = 4 }] };
        GuideDialog.ShowDialog(new LevelInfo(level, record), null, null, default, null);
        studio.Host.Run(1.2);
    }

    /// <summary>Every element's card, six to a picture, so that each of their texts is seen in every language.</summary>
    private static void ShowCards(Studio studio)
    {
        foreach (var page in ElementTipCard.Tips.Chunk(6))
        {
            var cards = page.Select((tip, i) =>
                Templates.Require(ElementTipCard.Folder + tip + ElementTipCard.Suffix).Instantiate().At(0, 780 - i * 320)).ToList();
            studio.Film(1, 0.3);
            cards.ForEach(card => card.Destroy());
        }
    }

    /// <summary>The first level dims all but the piece in the tray.</summary>
    private static void ShowSpotlight(Studio studio)
    {
        var record = new MainGameLevelData { Width = 10, IsGuide = true, Goals = [new Goal { type = BlockType.Star, total = 3 }] };
        var core = new GameCore(new LevelInfo(1, record));
        var tray = Scenes.Root.Child("Tray").Add(new WoodBuilder { widgetGenerator = new WidgetGenerator(core.levelInfo, core, core.widgetsManager, []) });
        var piece = tray.Node.AddImage("Blocks/wood").At(0, -640).Scaled(1.6f).Node.Add(new WoodyWidget());
        tray.widgetGenerator.widgets.Add(piece);
        GuideDialog.ShowDialog(new LevelInfo(1, record), null, tray, default, null);
        studio.Host.Run(2);
    }

    /// <summary>A named player at level 12, for whom the home page prepares a level of one star.</summary>
    private static void PrepareEndless()
    {
        UserData.Instance.ForceSetCurrentLevel(12);
        EnginePrefs.SetInt(GameDefine.IS_RENAME, 1);
        var level = new MainGameLevelData { Id = 12, Width = 10, Goals = [new Goal(BlockType.Star, 3)] };
        Assets.Substitute(GameDataSave.LevelPath(12, BranchType.Main), FileUtils.ParseToJson(level));
        Assets.Substitute(GameDataSave.ChallengeLevelPath, FileUtils.ParseToJson(new MainGameLevelData { Width = 10 }));
    }

    /// <summary>A first level whose tutorial has the player fill the bottom row's gap with a bar of three.</summary>
    private static void PrepareFirstLevel()
    {
        var level = new MainGameLevelData
        {
            Id = 1,
            Width = 8,
            IsGuide = true,
            GuidePos = 60,
            Goals = [new Goal(BlockType.Star, 1)],
            Widgets = [new WidgetDataModel(3, 1, 0, 0) { RotationIndex = 1 }],
            AllBlock = [.. Enumerable.Range(0, 8).Where(x => x is < 3 or > 5).Select(x => new BlockData(x, 7, x == 1 ? BlockType.Star : BlockType.Normal))],
        };
        Assets.Substitute(GameDataSave.LevelPath(1, BranchType.Main), FileUtils.ParseToJson(level));
    }

    private static void EnterEndless(Studio studio)
    {
        studio.Host.Run(2);
        studio.Host.Tap(Scenes.FindNode("EndlessButton")!);
        studio.Host.Run(2);
        studio.Film(5, 0.4);
    }

    /// <summary>
    /// Each of the three boards as it comes, laid over what the one before left, and the board that the tutorial hands on
    /// to the endless game. The piece is held over its target first, where it lights the lines it clears.
    /// </summary>
    private static void PlayEndlessBoards(Studio studio)
    {
        studio.Host.Run(2);
        studio.Host.Tap(Scenes.FindNode("EndlessButton")!);
        studio.Host.Run(3);
        for (var board = 1; board <= 3; board++)
        {
            studio.Snap();
            var piece = MainGameController.Instance!.widgets[0];
            var pointer = piece.Node.CanvasRect.Centre;
            studio.Host.Press(pointer);
            foreach (var point in Player.CarryPath(piece, new Cell(5, 5), pointer))
                studio.Host.MoveTo(pointer = point);
            studio.Host.Run(0.3);
            if (board == 3)
                studio.Snap();
            studio.Host.Release(pointer);
            studio.Host.Run(2.5);
        }

        studio.Snap();
    }

    private static void DragHand(Studio studio)
    {
        var from = Scenes.Root.AddImage("Blocks/wood").At(-200, -600).Node;
        var to = Scenes.Root.AddImage("Blocks/preview").At(150, 300).Node;
        GuideGhost.Point(Scenes.Root, from, Vector2.Zero, to, to);
        studio.Film(6, 0.3);
    }
}
