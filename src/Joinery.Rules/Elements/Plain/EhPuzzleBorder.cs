namespace Zentrik.Core;

/// <summary>A cell of the frame of a jigsaw board, which knows its neighbours so that the frame can be drawn as one.</summary>
public sealed class EhPuzzleBorder : InertHandler
{
    /// <summary>The top rows of a jigsaw board are the bridge, where no frame is drawn.</summary>
    public const int BridgeRows = 2;

    public readonly Dictionary<PuzzleGroundDir, BlockData?> RoundDict = [];

    public EhPuzzleBorder(GameCore game, BlockData block) : base(game, block) =>
        PuzzleGround.FillNeighbours(RoundDict, block.Y, block.X, MatchHandler);

    /// <summary>The level's starting block in a cell below the bridge.</summary>
    public BlockData? MatchHandler(int row, int column) =>
        row < BridgeRows ? null : gameCore.levelInfo.AllBlockData.Find(block => block.X == column && block.Y == row);
}
