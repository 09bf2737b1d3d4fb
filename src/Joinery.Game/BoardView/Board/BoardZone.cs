namespace Joinery.Game;

/// <summary>
/// The board's scene object: the cell grid, the block, cover and decor views on it, their placement, elimination
/// playback, rolling and end-of-game effects. The model in <see cref="GameCore"/> is always ahead; the views catch up.
/// </summary>
public sealed partial class BoardZone : Component
{
    private const int DefaultWidth = 10;

    private static readonly AppLocal<BoardZone?> instance = new();

    public static BoardZone? Instance => instance.Value;

    public GameModel gameBoardType = GameModel.Ten;
    public bool isPuzzleGame;
    public bool isRolling;

    /// <summary>Levels started since the board last tidied its pools.</summary>
    public int playLevelCount;

    /// <summary>The block views on the board, by cell index.</summary>
    public BaseBlock?[] allBlock = [];

    public LevelInfo? levelInfo;

    /// <summary>The layer that holds cell and piece views.</summary>
    public Node woodParentRect = null!;

    /// <summary>Cell size: 94 on 10 x 10, 118 on 8 x 8.</summary>
    public float woodyWidth = 94;

    /// <summary>The anchored centre of each cell in <see cref="woodParentRect"/>, indexed [x, y].</summary>
    public Vector2[,] WoodPosArr = new Vector2[0, 0];

    /// <summary>The jigsaw controller on this object, set on jigsaw levels.</summary>
    public PuzzleGame? puzzleGame;

    /// <summary>Raised when the board starts to roll, with the kind of roll.</summary>
    public event Action<BoardMoveType>? OnBoardMove;

    protected override void OnWake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    /// <summary>The anchored centre of cell (x, y); row 0 is the top row.</summary>
    public Vector2 GetUIWoodPos(int x, int y)
    {
        int width = levelInfo?.LevelWidth ?? DefaultWidth;
        return new Vector2(woodyWidth * (2 * x - width + 1) / 2, woodyWidth * (width - 2 * y - 1) / 2);
    }

    public Vector2 GetWoodPos(int index)
    {
        int width = levelInfo?.LevelWidth ?? DefaultWidth;
        return GetUIWoodPos(index % width, index / width);
    }

    internal void RaiseBoardMove(BoardMoveType type) => OnBoardMove?.Invoke(type);
}
