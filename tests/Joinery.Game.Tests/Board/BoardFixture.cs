namespace Joinery.Game.Tests;

/// <summary>
/// The game screen, its board showing a level written as text: rows parted by "/", "#" a plain
/// block, "M" a magnet, "i" a block under one layer of ice, "_" a bubble on an empty cell, "." nothing. Every block type
/// is drawn by a plain test view, so that the board's own behaviour shows.
/// </summary>
public abstract class BoardFixture : ScriptedGame
{
    private protected BoardZone board = null!;
    private protected GameCore core = null!;
    private protected MainGameController controller = null!;
    private protected MainGameUIController hud = null!;

    protected BoardFixture()
    {
        foreach (var type in Enum.GetNames<BlockType>())
            Templates.Register(ElementsGenerator.BlockFolder + type, () => new Node().Sized(94, 94).Add(new CellView()).Node);
        Templates.Register(ElementsGenerator.CoverFolder + nameof(CoverType.Ice), () => new Node().Add(new IceView()).Node);
        GameDefine.GAME_TYPE = GameModeType.Levels;
    }

    protected static MainGameLevelData Level(string text, params Goal[] goals)
    {
        var rows = text.Split('/');
        var level = new MainGameLevelData { Width = rows.Length, Goals = [.. goals] };
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                BlockData? block = rows[y][x] switch
                {
                    '#' => new BlockData(x, y, BlockType.Normal),
                    'M' => new BlockData(x, y, BlockType.Magnet),
                    'i' => new BlockData(x, y, BlockType.Normal, CoverType.Ice, 1),
                    '_' => new BlockData(x, y, BlockType.None, CoverType.Bubble, 1),
                    _ => null,
                };
                if (block != null)
                    level.AllBlock.Add(block);
            }
        }

        return level;
    }

    /// <summary>Builds the screen and the board of the level, as the controller does at a level's start.</summary>
    private protected void Start(MainGameLevelData data)
    {
        var screen = new Node("Screen").Stretched();
        controller = GameScreen.Build(screen);
        screen.SetParent(Scenes.Root);
        (board, hud) = (controller.board, controller.mainGameUIController);
        Begin(data);
    }

    /// <summary>A new game of the level on the board as it stands, as a level started again after a reset.</summary>
    private protected void Begin(MainGameLevelData data)
    {
        core = controller.gameCore = new GameCore(new LevelInfo(1, data));
        core.Start();
        board.Init(core.levelInfo, core);
        board.CreateBlocksForLevel();
    }

    /// <summary>Whether each cell's view and model agree: both empty, or the view shows that very record.</summary>
    private protected void AssertViewsMatchModel()
    {
        for (var i = 0; i < board.allBlock.Length; i++)
        {
            var record = core.gameBoard.placeHolders[i].blockData;
            var view = board.allBlock[i];
            if (record is { Type: not BlockType.None })
                Assert.True(view?.blockData == (record.dependBlock ?? record), $"cell {i} shows {view?.blockData} for {record}");
            else
                Assert.Null(view);
        }
    }

    /// <summary>A piece of plain cells on the given grid, its cell views made the way the tray makes them.</summary>
    private protected WoodyWidget Piece(int[][] grid)
    {
        var node = Scenes.Root.Child("Piece");
        var piece = node.Add(new WoodyWidget());
        piece.widgetDataModel = new WidgetDataModel { Config = grid };
        int rows = grid.Length, columns = grid[0].Length;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                if (grid[r][c] == 0)
                    continue;
                var view = Templates.Require(ElementsGenerator.BlockFolder + nameof(BlockType.Normal)).Instantiate(node).Require<BaseBlock>();
                view.Setup(board, new BlockData(c - columns / 2, r - rows / 2, BlockType.Normal));
                piece.blocks.Add(view);
            }
        }

        return piece;
    }

    /// <summary>Drops a piece with its anchor on a cell and plays the controller's turn: hooks, then the resolution.</summary>
    private protected bool Drop(WoodyWidget piece, Cell cell)
    {
        var eliminated = false;
        board.CombineWidget(piece, cell, placed =>
        {
            board.OnWidgetCombinedComplete();
            eliminated = board.CheckAndEliminate(placed, out var matches);
            board.OnAllMatchesAndEliminateDone(eliminated, matches);
        });
        game.Run(0.06);
        return eliminated;
    }

    private protected static int[][] Row(int length) => [[.. Enumerable.Repeat(1, length)]];

    /// <summary>A plain cell view with a picture, as every element has.</summary>
    private sealed class CellView : BaseBlock
    {
        protected override void OnWake() => elementIcon ??= Node.Add(new Image());
    }

    private sealed class IceView : BlockCover
    {
        public override int EliminateLayer => 0;
    }
}
