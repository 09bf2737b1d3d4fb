namespace Joinery.Workshop;

/// <summary>The game screen with a board built from a level record, as the controller builds it at a level's start.</summary>
internal static class BoardStage
{
    /// <summary>One of every element that a cell can hold, in the order of their numbers.</summary>
    private static readonly BlockType[] Elements =
    [
        .. Enum.GetValues<BlockType>().Where(type => type is not (BlockType.None or BlockType.Normal or BlockType.PaintCan
            or BlockType.FruitBasket or BlockType.PuzzleBorder or BlockType.PuzzleShape or BlockType.GrannyAndWC)),
    ];

    private static readonly (CoverType Cover, int Layers)[] Covers =
        [(CoverType.Ice, 1), (CoverType.Ice, 2), (CoverType.Bubble, 1), (CoverType.Bubble, 2), (CoverType.Vine, 1),
         (CoverType.Butterfly, 1), (CoverType.MusicNote, 1)];

    public static BoardZone Show(MainGameLevelData level)
    {
        var screen = new Node("Screen").Stretched();
        var controller = GameScreen.Build(screen);
        screen.SetParent(Scenes.Root);
        var core = controller.gameCore = new GameCore(new LevelInfo(level.Id, level));
        core.Start();
        controller.board.Init(core.levelInfo, core);
        controller.board.CreateBlocksForLevel();
        return controller.board;
    }

    /// <summary>
    /// Every element, every cover on a block and on an empty cell, both decors and both two-by-two elements, packed from
    /// the top; plain blocks fill the rest of the top rows.
    /// </summary>
    public static MainGameLevelData EveryElement(int width)
    {
        var level = new MainGameLevelData { Id = 30, Width = width, Goals = [new Goal(BlockType.Star, 12), new Goal(BlockType.Ice, 6)] };
        var free = new Queue<Cell>(Enumerable.Range(0, width * width).Select(i => new Cell(i % width, i / width)));
        var taken = new HashSet<Cell>();

        // The large ones first, in the bottom corners, and the curtain down the right edge.
        Put(level, taken, new BlockData(0, width - 2, BlockType.PaintCan, CoverType.None, 0, null, BlockColor.None, PaintColorType.Blue) { Life = 3 });
        Put(level, taken, new BlockData(2, width - 2, BlockType.FruitBasket, CoverType.None, 0, null, BlockColor.None, PaintColorType.None));
        level.AllDecors.Add(new DecorData(width - 1, width - 3, 3, DecorType.Curtain));
        level.AllDecors.Add(new DecorData(width - 2, width - 1, DecorType.SpringBlock) { Layers = 1 });
        taken.UnionWith([new(width - 1, width - 3), new(width - 1, width - 2), new(width - 1, width - 1), new(width - 2, width - 1)]);

        var colours = new[] { BlockColor.Red, BlockColor.Blue, BlockColor.Green, BlockColor.Yellow, BlockColor.Purple };
        foreach (var (i, type) in Elements.Index())
        {
            var cell = Next(free, taken);
            var block = new BlockData(cell.X, cell.Y, type, CoverType.None, 0, [BlockType.Star], colours[i % 5], (PaintColorType)(1 + i % 5))
            {
                currentColor = colours[i % 5],
                Life = 3,
                arrowDir = BombDirector.Horizontal,
                jigsawPuzzleDir = ArrowDirector.Left,
                RandomCandyColors = [colours[i % 5]],
            };
            Put(level, taken, block);
        }

        foreach (var (cover, layers) in Covers)
        {
            var cell = Next(free, taken);
            Put(level, taken, new BlockData(cell.X, cell.Y, BlockType.Normal, cover, layers));
        }

        foreach (var (cover, layers) in Covers.Where(entry => entry.Cover is CoverType.Ice or CoverType.Bubble))
        {
            var cell = Next(free, taken);
            Put(level, taken, new BlockData(cell.X, cell.Y, BlockType.None, cover, layers));
        }

        level.MoleHoleList = [.. level.AllBlock.Where(block => block.Type == BlockType.Mole).Select(block => block.X + block.Y * width)];
        return level;
    }

    /// <summary>Rows of plain blocks, each with one gap at <paramref name="gap"/>, above an empty board.</summary>
    public static MainGameLevelData NearlyFullRows(int width, int rows, int gap)
    {
        var level = new MainGameLevelData { Id = 5, Width = width, Goals = [new Goal(BlockType.Star, 3)] };
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (x != gap)
                    level.AllBlock.Add(new BlockData(x, y + 2, x == 3 && y == 0 ? BlockType.Star : BlockType.Normal));
            }
        }

        return level;
    }

    private static Cell Next(Queue<Cell> free, HashSet<Cell> taken)
    {
        while (taken.Contains(free.Peek()))
            free.Dequeue();
        return free.Dequeue();
    }

    private static void Put(MainGameLevelData level, HashSet<Cell> taken, BlockData block)
    {
        level.AllBlock.Add(block);
        for (var x = 0; x < Math.Max(block.SizeW, 1); x++)
        {
            for (var y = 0; y < Math.Max(block.SizeH, 1); y++)
                taken.Add(new Cell(block.X + x, block.Y + y));
        }
    }
}
