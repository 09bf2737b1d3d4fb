/*
 * Checks the tutorials on two levels. Some tests put a bare GuidePanel into the scene and ask
 * which drops it accepts, others open a GuideDialog and follow its cards until it closes. Whether
 * a tutorial was passed is kept in EnginePrefs, so a test writes such a mark before opening the
 * dialog or panel. The three endless boards are also replayed as plain sets of cells, without any
 * view.
 */
namespace Joinery.Game.Tests;

public sealed class TutorialTests : ScriptedGame
{
    /// <summary>
    /// Filled by the dialog's closing callback, so a single "closed" means that it ended exactly
    /// once.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>The first drop of a level tutorial goes on its cell; once one has landed, or the tutorial was passed, any does.</summary>
    [Theory]
    [InlineData(5, false, "4,3 0,0", "yes yes")]
    [InlineData(5, false, "3,4 0,0 4,3 0,0", "no no yes yes")]
    [InlineData(5, true, "0,0", "yes")]
    [InlineData(30, false, "0,0", "yes")]
    public void A_level_tutorial_takes_its_first_piece_on_its_cell_only(int level, bool passed, string drops, string accepted)
    {
        if (passed)
            EnginePrefs.SetInt(GuidePanel.ShowGuidePrefix + level, 1);
        var panel = Panel();
        // Position 34 on a ten-wide board is row 3, column 4, which is the cell "4,3" in the
        // drops. "3,4" is therefore refused, and "0,0" too until "4,3" has landed. Level 30
        // accepts "0,0" at once.
        panel.Init(Tutorial(level, guidePos: 34), null!, null!);

        Assert.Equal(accepted, string.Join(' ', drops.Split(' ').Select(Cell).Select(cell => panel.TryHandleGuideByCombineWidget(cell) ? "yes" : "no")));
    }

    [Fact]
    public void The_endless_tutorial_takes_each_piece_on_its_cell_and_ends_for_good_with_the_third()
    {
        var controller = Controller();
        controller.needGuide4Challenge = true;
        var panel = Panel();
        var answers = new List<bool>();
        for (var board = 1; board <= 3; board++)
        {
            panel.InitChallengeGuideLevel();
            answers.Add(panel.TryHandleGuideByCombineWidget(new Cell(5, 4)));
            // Read before the accepted drop of each round, so even on the third board the need for
            // the guide must still stand. A missing key also reads as 1.
            Assert.Equal(1, EnginePrefs.GetInt(GuidePanel.NeedGuideKey, 1));
            answers.Add(panel.TryHandleGuideByCombineWidget(new Cell(5, 5)));
        }

        Assert.Equal([false, true, false, true, false, true], answers);
        Assert.Equal(0, EnginePrefs.GetInt(GuidePanel.NeedGuideKey, 1));
        Assert.False(controller.needGuide4Challenge);
        Assert.True(panel.TryHandleGuideByCombineWidget(new Cell(0, 0)));
    }

    /// <summary>
    /// Each board is laid over what the one before left, so the three are played here in turn: no block may land on one
    /// already there, none may leave a full line that nothing clears, and each piece clears lines on its target.
    /// </summary>
    [Fact]
    public void The_endless_tutorial_boards_build_on_each_other_and_each_piece_clears_lines_on_its_target()
    {
        // Carries the cells left over from one board to the next, so the order of the boards
        // matters.
        var filled = new HashSet<(int X, int Y)>();
        var cleared = new List<(int Shape, int Lines)>();
        for (var board = 1; board <= 3; board++)
        {
            var record = GameDataSave.LoadGuideLevel(board, GameModel.Ten)!;
            foreach (var block in record.AllBlock)
                Assert.True(filled.Add((block.X, block.Y)), $"Board {board} lays a block on ({block.X}, {block.Y}), which is taken.");
            Assert.Empty(FullLines(filled));

            var piece = Assert.Single(record.widgets);
            var grid = piece.Config;
            // Centres the piece on (5, 5) with halves rounded down: a piece three wide starts at
            // column 4.
            var (left, top) = (5 - grid[0].Length / 2, 5 - grid.Length / 2);
            foreach (var (row, cells) in grid.Index())
            {
                foreach (var (column, _) in cells.Index().Where(cell => cell.Item == 1))
                    Assert.True(filled.Add((left + column, top + row)), $"Board {board}'s piece would land on a block.");
            }

            var lines = FullLines(filled);
            cleared.Add((piece.Id, lines.Count));
            // The lines are all found before any cell is taken away, so a row and a column that
            // cross both count, as two lines may do for piece 31.
            filled.RemoveWhere(cell => lines.Any(line => line.Contains(cell)));
        }

        Assert.Equal([(9, 1), (3, 1), (31, 2)], cleared);
    }

    [Fact]
    public void A_tutorial_with_a_hand_shows_its_card_after_a_second_and_a_closed_card_brings_it_back_next_time()
    {
        // Stands for a button outside the tutorial: it is locked while the dialog is open and must
        // work again after it closes.
        var interactable = Scenes.Root.AddButton("ok", Hue.Green);
        interactable.Node.Add<GuideInteractable>();
        Open(5);
        game.Run(0.5);
        Assert.Null(Card());
        Assert.False(interactable.Interactable);

        game.Run(1);
        Assert.Equal("MagnetTipPanel", Card()!.Node.Name);
        // The general way of closing dialogs must not end the tutorial. Only the card's own button
        // does.
        Dialog.TryCloseDialog();
        game.Run(0.5);
        Assert.NotNull(Scenes.Find<GuideDialog>());

        game.Tap(Card()!.Node.Find("Close")!);
        game.Run(0.5);
        Assert.Null(Scenes.Find<GuideDialog>());
        Assert.Equal(["closed"], heard);
        Assert.True(interactable.Interactable);
        // No mark is stored, so the tutorial will open again.
        Assert.False(EnginePrefs.HasKey(GuidePanel.ShowGuidePrefix + 5));
    }

    [Fact]
    public void A_tutorial_without_a_hand_shows_its_card_at_once()
    {
        Open(12);
        game.Run(0.1);
        Assert.Equal("Ice2TipPanel", Card()!.Node.Name);
    }

    [Fact]
    public void The_moving_board_card_ends_the_tutorial_without_a_mark()
    {
        Open(30);
        // Run past the one-second wait, so a missing tip card is not merely late: this level shows
        // a MoveBoardPanel instead.
        game.Run(1.5);
        Assert.Null(Card());
        game.Tap(Scenes.Find<MoveBoardPanel>()!.close.Node);
        game.Run(0.5);

        Assert.Null(Scenes.Find<GuideDialog>());
        Assert.Equal(["closed"], heard);
        Assert.False(EnginePrefs.HasKey(GuidePanel.ShowGuidePrefix + 30));
    }

    [Fact]
    public void A_tutorial_that_was_passed_closes_at_once()
    {
        EnginePrefs.SetInt(GuidePanel.ShowGuidePrefix + 5, 1);
        Open(5);
        game.Run(0.1);
        Assert.Null(Scenes.Find<GuideDialog>());
        Assert.Equal(["closed"], heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_jigsaw_tutorial_opens_with_its_help_once(bool passed)
    {
        if (passed)
            EnginePrefs.SetInt(GuideDialog.JigsawMarkerPrefix + 7, 1);
        // The level info is made for 3 but its data gets Id 7, and the help mark is stored under
        // 7, so the data's Id is the one that counts.
        var level = Tutorial(3);
        (level.levelData.Id, level.levelData.branchType) = (7, BranchType.Puzzle);
        GuideDialog.ShowDialog(level, null, null, default, () => heard.Add("closed"));
        game.Run(0.6);

        Assert.Equal(!passed, Scenes.Find<PuzzleHelpDialog>() is not null);
        Assert.Equal(passed ? ["closed"] : [], heard);
        if (passed)
            return;

        // Closing the help does not end the tutorial; it goes on to the dialog's puzzle mask.
        game.Tap(Scenes.Find<PuzzleHelpDialog>()!.closeBtn.Node);
        game.Run(0.6);
        Assert.True(Scenes.Find<GuideDialog>()!.puzzleMask.Active);
    }

    /// <summary>
    /// Builds the ten rows and then the ten columns as sets, and keeps those whose cells are all
    /// filled.
    /// </summary>
    private static List<HashSet<(int X, int Y)>> FullLines(HashSet<(int X, int Y)> filled) =>
    [
        .. Enumerable.Range(0, 10).Select(y => Enumerable.Range(0, 10).Select(x => (x, y)).ToHashSet())
            .Concat(Enumerable.Range(0, 10).Select(x => Enumerable.Range(0, 10).Select(y => (x, y)).ToHashSet()))
            .Where(line => line.IsSubsetOf(filled)),
    ];

    private static Cell Cell(string text) => text.Split(',') is [var x, var y] ? new Cell(int.Parse(x), int.Parse(y)) : default;

    private static LevelInfo Tutorial(int level, int guidePos = 0) => new(level, new MainGameLevelData
    {
        Width = 10,
        IsGuide = true,
        GuidePos = guidePos,
        Goals = [new Goal { type = BlockType.Magnet, total = 2 }],
    });

    private static GuidePanel Panel() => Scenes.Root.Child("Guide").Add(new GuidePanel());

    private static MainGameController Controller()
    {
        var node = Scenes.Root.Child("Game");
        // The tray is attached while the controller is being built, so the controller already has
        // its woodBuilder when it joins the node.
        return node.Add(new MainGameController { woodBuilder = node.Child("Tray").Add(new WoodBuilder()) });
    }

    private static ElementTipCard? Card() => Scenes.Find<ElementTipCard>();

    private void Open(int level) => GuideDialog.ShowDialog(Tutorial(level), null, null, default, () => heard.Add("closed"));
}
