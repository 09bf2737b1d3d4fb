namespace Joinery.Game;

/// <summary>
/// One cell of a jigsaw outline: of a hint, white where the hinted piece belongs on the board, or of a piece's own shadow
/// under each of its cells. Its edges join those of the other cells of the same outline.
/// </summary>
public sealed partial class PuzzleHintShadow : Component
{
    public const string PoolName = "puzzleShadow";
    public const string TemplatePath = "Prefabs/Jigsaw/" + PoolName;

    public Image leftTop = null!;
    public Image leftMiddle = null!;
    public Image leftBottom = null!;
    public Image middleTop = null!;
    public Image middleMiddle = null!;
    public Image middleBottom = null!;
    public Image rightTop = null!;
    public Image rightMiddle = null!;
    public Image rightBottom = null!;

    /// <summary>Fades the whole outline cell.</summary>
    public Node canvas = null!;

    /// <summary>Board row and column of a hint's cell.</summary>
    public int indexI;
    public int indexJ;
    public WoodyWidget? widget;
    public List<PuzzleHintShadow> hintShadowList = [];
    public string name = PoolName;

    /// <summary>One of its sub-images shows an inner corner; such shadows are drawn over the others.</summary>
    public bool isHasCorner;

    public Dictionary<PuzzleGroundDir, BlockData?> RoundDict = [];

    private Image[] Edges => [leftTop, leftMiddle, leftBottom, middleTop, middleBottom, rightTop, rightMiddle, rightBottom];

    /// <summary>Takes an outline cell from the pool, or makes one.</summary>
    public static PuzzleHintShadow Take(Node parent)
    {
        if (ElementsGenerator.Instance.GeneratePuzzleShadow(PoolName, parent) is { } pooled)
            return pooled;
        ObjectPool<PuzzleHintShadow>.AddObjectPrefab(PoolName, Templates.Require(TemplatePath));
        return ObjectPool<PuzzleHintShadow>.PopObject(PoolName, parent)!;
    }

    public void Recycle()
    {
        isHasCorner = false;
        hintShadowList = [];
        widget = null;
        ElementsGenerator.Instance.RecyclePuzzleShadow(this);
        ObjectPool<PuzzleHintShadow>.PushObject(PoolName, this);
    }

    public void SetUp(int i, int j, WoodyWidget? piece, List<PuzzleHintShadow> list) =>
        (indexI, indexJ, widget, hintShadowList) = (i, j, piece, list);

    /// <summary>A hint's edges: a neighbour is there exactly where another cell of the same hint stands.</summary>
    public void InitShape()
    {
        RoundDict = [];
        ConvergenceHandler.Instance.GetConvergenceData(RoundDict, indexI, indexJ, MatchHandler);
        InitShapeUI(RoundDict, SpliceType.HintShadow);
    }

    public void InitShapeUI(Dictionary<PuzzleGroundDir, BlockData?> directions, SpliceType type)
    {
        canvas.Alpha = 1;
        ConvergenceHandler.Instance.InitShape(false, Edges, directions, middleMiddle, type, this);
    }

    public BlockData? MatchHandler(int row, int column) =>
        hintShadowList.Exists(other => other != this && other.indexI == row && other.indexJ == column) ? new BlockData() : null;

    [Template(TemplatePath)]
    private static PuzzleHintShadow Build()
    {
        var node = new Node(PoolName).Sized(JigsawCell.PictureCell, JigsawCell.PictureCell);
        node.IgnoresPointer = true;
        var cell = JigsawCell.Build(node);
        var parts = cell.Parts;
        return node.Add(new PuzzleHintShadow
        {
            canvas = node,
            leftTop = parts[0],
            leftMiddle = parts[1],
            leftBottom = parts[2],
            middleTop = parts[3],
            middleMiddle = parts[4],
            middleBottom = parts[5],
            rightTop = parts[6],
            rightMiddle = parts[7],
            rightBottom = parts[8],
        });
    }
}
