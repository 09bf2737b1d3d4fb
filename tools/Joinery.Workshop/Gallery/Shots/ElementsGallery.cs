/*
 * Builds level records in memory and shows them through the game's own screen and banner, so these
 * pictures need no level file. Shots names the pictures. For a board, ShowBoard takes its record
 * from EveryElement, joins a GameCore to the controller and board of a new screen, lets the host
 * run and then snaps once. ShowGoals builds no board: it hands a record of its own to the goals
 * banner and films it over time.
 */
namespace Joinery.Workshop;

/// <summary>Boards of both sizes that hold every element, cover and decor, as a level would show them.</summary>
public sealed class ElementsGallery : IGallery
{
    public IEnumerable<Shot> Shots() =>
    [
        new("elements/board-ten", studio => ShowBoard(studio, 10)),
        new("elements/board-eight", studio => ShowBoard(studio, 8)),
        new("elements/board-ten-lost", studio => ShowBoard(studio, 10, lost: true)),
        new("goals/level-start", ShowGoals),
    ];

    /// <summary>The banner of a level's goals as it drops in, holds and fades.</summary>
    private static void ShowGoals(Studio studio)
    {
        var level = new MainGameLevelData
        {
            Id = 24,
            Width = 10,
            Goals =
            [
                new Goal(BlockType.Star, 12), new Goal(BlockType.Ice, 6), new Goal(BlockType.Vine, 3),
                new Goal(BlockType.PaintCan, 2) { paintColor = PaintColorType.Blue },
                new Goal(BlockType.RandomColor, 8) { blockColor = BlockColor.Red },
            ],
        };
        // The record's Id and the number given to LevelInfo are both 24, and the two must be kept
        // in step by hand.
        ElementCollectDialog.ShowDialog(new LevelInfo(24, level), null);
        studio.Film(6, 0.3);
    }

    /// <summary>Every element, in rows, with covers and decors on some of them.</summary>
    public static MainGameLevelData EveryElement(int width)
    {
        var level = new MainGameLevelData { Id = 1, Width = width, Goals = [new Goal(BlockType.Star, 5)] };
        BlockType[] singles =
        [
            BlockType.Normal, BlockType.Star, BlockType.Magnet, BlockType.TimerBomb, BlockType.SpecialBlock, BlockType.ColorChange,
            BlockType.Dice, BlockType.Random, BlockType.FixedBlock, BlockType.RandomColor, BlockType.LockBlock, BlockType.Key,
            BlockType.MagicHatStars, BlockType.Toy, BlockType.Barrel, BlockType.PigmentBlock, BlockType.IceBomb, BlockType.Sculpture,
            BlockType.SpecialBomb, BlockType.CrayonBox, BlockType.PaperBox, BlockType.VinylRecords, BlockType.JigsawPuzzle,
            BlockType.BubbleMachine, BlockType.CandyBox, BlockType.Candy, BlockType.SurpriseBox, BlockType.Mole, BlockType.FlowerPot,
            BlockType.Pearl,
        ];
        int x = 0, y = 0;
        // Fields such as Life, arrowDir and the colours are set on every single alike, so one
        // initializer serves the whole list whatever the type is.
        foreach (var type in singles)
        {
            var block = new BlockData(x, y, type)
            {
                RandomColor = BlockColor.Blue,
                currentColor = BlockColor.Green,
                RandomPaintColor = PaintColorType.Yellow,
                currentPaintColor = PaintColorType.Purple,
                arrowDir = BombDirector.Horizontal,
                jigsawPuzzleDir = x % 2 == 0 ? ArrowDirector.Left : ArrowDirector.Right,
                Life = 3,
            };
            level.AllBlock.Add(block);
            // Wraps at the right edge, so a new entry in the list shifts the later ones and can
            // push down the rows below.
            if (++x == width)
                (x, y) = (0, y + 1);
        }

        // Starts one row below the cursor. At width 10 the thirty singles fill rows 0 to 2 and
        // leave y at 3, so row is 4 and row 3 stays empty; at width 8 they end six cells into row
        // 3, and row is 4 again. The covers take columns 0 to 7, so a board narrower than eight
        // would not hold them.
        int row = y + 1;
        level.AllBlock.Add(new BlockData(0, row, BlockType.Normal, CoverType.Ice, 2));
        level.AllBlock.Add(new BlockData(1, row, BlockType.Normal, CoverType.Ice, 1));
        level.AllBlock.Add(new BlockData(2, row, BlockType.Normal, CoverType.Vine, 1));
        level.AllBlock.Add(new BlockData(3, row, BlockType.Normal, CoverType.Butterfly, 1));
        level.AllBlock.Add(new BlockData(4, row, BlockType.Normal, CoverType.MusicNote, 1));
        level.AllBlock.Add(new BlockData(5, row, BlockType.Normal, CoverType.Bubble, 2));
        level.AllBlock.Add(new BlockData(6, row, BlockType.None, CoverType.Bubble, 1));
        level.AllBlock.Add(new BlockData(7, row, BlockType.Star, CoverType.Ice, 1));
        // The two-by-two elements start on the last row but one: rows 8 and 9 at width 10, rows 6
        // and 7 at width 8.
        int low = width - 2;
        level.AllBlock.Add(new BlockData(0, low, BlockType.FruitBasket) { SizeW = 2, SizeH = 2, Life = 6 });
        level.AllBlock.Add(new BlockData(2, low, BlockType.PaintCan) { SizeW = 2, SizeH = 2, Life = 3, RandomPaintColor = PaintColorType.Blue });
        // The decors take the three rightmost columns, which at width 8 are 5 to 7, clear of the
        // large elements in columns 0 to 3.
        level.AllDecors.Add(new DecorData(width - 1, row + 1, DecorType.Curtain) { Layers = 3 });
        level.AllDecors.Add(new DecorData(width - 2, row + 1, DecorType.SpringBlock) { Layers = 1 });
        level.AllDecors.Add(new DecorData(width - 3, row + 1, DecorType.SpringBlock) { Layers = 0 });
        return level;
    }

    private static void ShowBoard(Studio studio, int width, bool lost = false)
    {
        var data = EveryElement(width);
        var screen = new Node("Screen");
        var controller = GameScreen.Build(screen);
        screen.SetParent(Scenes.Root);
        screen.Stretched();
        var core = controller.gameCore = new GameCore(new LevelInfo(1, data));
        core.Start();
        // Init receives the started core and its level info, and the blocks are created only after
        // it.
        controller.board.Init(core.levelInfo, core);
        controller.board.CreateBlocksForLevel();
        studio.Host.Run(1);
        if (lost)
        {
            // The board has already run for a while, so the loss plays over a settled board; the
            // longer run lets it play out before the snap.
            controller.board.OnGameOver(null);
            studio.Host.Run(2.5);
        }

        studio.Snap();
    }
}
