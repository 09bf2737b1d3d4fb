namespace Zentrik.Core;

/// <summary>Turns dealt pieces into the records of their cells, choosing what the dealer left open. One serves a game.</summary>
public sealed class PieceCells(LevelInfo levelInfo)
{
    private int genJigsawPuzzleStep;

    /// <summary>Whether an element can ride on a piece; any other is dealt as a plain block.</summary>
    public static bool CanRide(BlockType type) => type is BlockType.Star or BlockType.Magnet or BlockType.TimerBomb
        or BlockType.ColorChange or BlockType.Random or BlockType.RandomColor or BlockType.Key or BlockType.PigmentBlock
        or BlockType.SpecialBomb or BlockType.JigsawPuzzle or BlockType.Candy;

    /// <summary>Makes a record for each cell, row by row, with X and Y relative to the piece's centre.</summary>
    /// <remarks>The piece keeps the completed <paramref name="carried"/>, so it is built the same way when it is resumed.</remarks>
    public List<BlockData> Build(WidgetDataModel piece, BlockTypeStruct carried)
    {
        var grid = piece.Config;
        var cells = WidgetData.CellsOf(grid);
        InitJigsawPuzzleDir(grid, ref carried);
        if (carried.posX < 0 && cells.Count > 0)
            (carried.posX, carried.posY) = CollectionHelper.GetRandomItem(cells);

        var plain = levelInfo.branchType == BranchType.Puzzle ? BlockType.PuzzleShape : BlockType.Normal;
        List<BlockData> blocks = new(cells.Count);
        foreach (var (column, row) in cells)
        {
            var isCarrier = column == carried.posX && row == carried.posY && CanRide(carried.blockType);
            var block = new BlockData(column - grid[0].Length / 2, row - grid.Length / 2, isCarrier ? carried.blockType : plain);
            InitBlockData(block, ref carried);
            blocks.Add(block);
        }

        piece.BlockTypeStruct = carried;
        return blocks;
    }

    /// <summary>A puzzle half sits on the edge of the piece that faces its partner.</summary>
    private static Cell SetPosByDir(int[][] grid, ArrowDirector side)
    {
        var row = Rng.Range(0, grid.Length);
        return new Cell(side == ArrowDirector.Left ? Array.LastIndexOf(grid[row], 1) : Array.IndexOf(grid[row], 1), row);
    }

    private static T OrAnyOf<T>(T chosen, List<T> choices) where T : struct, Enum =>
        chosen.Equals(default(T)) && choices.Count > 0 ? CollectionHelper.GetRandomItem(choices) : chosen;

    /// <summary>Left and right halves are dealt in turn.</summary>
    private void InitJigsawPuzzleDir(int[][] grid, ref BlockTypeStruct carried)
    {
        if (carried is not { blockType: BlockType.JigsawPuzzle, jigsawPuzzleDir: ArrowDirector.None })
            return;

        carried.jigsawPuzzleDir = genJigsawPuzzleStep++ % 2 == 0 ? ArrowDirector.Left : ArrowDirector.Right;
        (carried.posX, carried.posY) = SetPosByDir(grid, carried.jigsawPuzzleDir);
    }

    private void InitBlockData(BlockData block, ref BlockTypeStruct carried)
    {
        switch (block.Type)
        {
            case BlockType.ColorChange:
                block.currentColor = OrAnyOf(BlockColor.None, levelInfo.BlockColors);
                break;
            case BlockType.RandomColor:
                block.currentColor = carried.blockColor = OrAnyOf(carried.blockColor, levelInfo.RandomColorList);
                break;
            case BlockType.Candy:
                block.currentColor = carried.blockColor = OrAnyOf(carried.blockColor, levelInfo.RandomCandyColorList);
                break;
            case BlockType.PigmentBlock:
                block.currentPaintColor = carried.paintColor = OrAnyOf(carried.paintColor, WantedPaints());
                break;
            case BlockType.SpecialBomb:
                block.arrowDir = carried.bombDir = OrAnyOf(carried.bombDir, [BombDirector.Horizontal, BombDirector.Vertical]);
                break;
            case BlockType.JigsawPuzzle:
                block.jigsawPuzzleDir = carried.jigsawPuzzleDir;
                break;
        }
    }

    private List<PaintColorType> WantedPaints() => levelInfo.RemainGoals(BlockType.PaintCan) is { Count: > 0 } open
        ? open.ConvertAll(goal => goal.paintColor)
        : levelInfo.RandomPigmentBlockColorList;
}
