namespace Joinery.Game;

// The extra states of a piece on a jigsaw level: its outline, its cells' rims and shadows, and the board it plays on.
public partial class WidgetBase
{
    public const string JigsawShadowEffect = "widget_shadow";

    public bool isPuzzleGame;
    public BlockPuzzleShape? puzzleShape;
    public BlockMaskImage? blockMaskImage;
    public BoardZone? boardZone;

    /// <summary>The pool key of the piece's outline image.</summary>
    public string cacheKey = "";

    /// <summary>
    /// Makes a tray piece a jigsaw piece: each cell gets its rim and its own shadow, drawn as one outline with the piece's
    /// other cells, and the piece gets its outline image, from the pool when one is there.
    /// </summary>
    public void SetUpPuzzleCells(BoardZone zone, GameModel boardModel, Node boardLook)
    {
        boardZone = zone;
        isPuzzleGame = true;
        var shapes = blocks.Select(block => block.Node.Get<BlockPuzzleShape>()).OfType<BlockPuzzleShape>().ToList();
        puzzleShape = shapes.FirstOrDefault();
        foreach (var shape in shapes)
        {
            GameEffectManager.Instance.ShowEffect(JigsawShadowEffect, shape.Node.WorldPosition);
            var shadow = PuzzleHintShadow.Take(shape.Node.Parent ?? Node);
            shadow.Node.AnchoredPosition = shape.Node.AnchoredPosition;
            shadow.Node.SendToBack();
            zone.puzzleGame?.widgetShadows.Add(shadow);

            var directions = new Dictionary<PuzzleGroundDir, BlockData?>();
            shape.InitBottom(blocks, boardModel);
            shadow.Node.Scale = shape.Node.Scale;
            shadow.widget = this as WoodyWidget;
            ConvergenceHandler.Instance.GetConvergenceData(directions, shape.indexI, shape.indexJ, (row, column) => MatchHandler(shapes, row, column));
            shape.InitShape(directions);
            shadow.InitShapeUI(directions, SpliceType.WidgetShadow);
        }

        SetPuzzleMaskImage(boardModel, widgetDataModel, boardLook);
    }

    /// <summary>Puts the piece's outline image under its cells: the pooled one of its shape and turn, or a new one.</summary>
    public void SetPuzzleMaskImage(GameModel boardModel, WidgetDataModel record, Node boardLook)
    {
        cacheKey = JIgsawBlockMaskImagePool.PieceKey(record);
        float cell = boardModel == GameModel.Eight ? 118 : 94;
        if (JIgsawBlockMaskImagePool.Instance.GetBlockMask(cacheKey) is { } pooled)
        {
            pooled.Node.SetParent(boardLook);
            pooled.Node.AnchoredPosition = Vector2.Zero;
            pooled.Node.SendToBack();
            pooled.Node.Scale = new Vector2(cell / BlockMaskImage.GridSize * BlockMaskImage.BaseScale);
            pooled.Node.Active = true;
            blockMaskImage = pooled;
            return;
        }

        blockMaskImage = JIgsawBlockMaskImagePool.Instance.blockMaskImagePrefab.Instantiate<BlockMaskImage>(boardLook);
        blockMaskImage.Setup(cell, record, 5, true);
    }

    /// <summary>The record of the piece's cell at a row and column of its shape, or null.</summary>
    public BlockData? MatchHandler(int row, int column) =>
        puzzleShape?.puzzleBlocks.Select(block => block.Node.Get<BlockPuzzleShape>())
            .FirstOrDefault(shape => shape is not null && shape.indexI == row && shape.indexJ == column)?.blockData;

    /// <summary>
    /// Gives every cell's record back its place in the piece, as it had before the piece was placed: its offset from the
    /// anchor cell, which a drop adds to the cell the anchor lands on.
    /// </summary>
    public void SetOriginPos()
    {
        foreach (var block in blocks)
        {
            if (block.blockData is { } data)
                (data.X, data.Y) = (block.originCol, block.originRow);
        }
    }

    /// <summary>The held state: a placed piece leaves the board's model, and its cells their board places.</summary>
    public void SetPuzzleGameStatesOnDrag()
    {
        if (this is WoodyWidget piece)
            boardZone?.puzzleGame?.OnBeginDragPuzzleWidget(piece);
        SetOriginPos();
        isCombined = false;
    }

    /// <summary>Released without landing.</summary>
    public void OnPuzzleGameResetPosition()
    {
        isCombined = false;
        SetOriginPos();
    }

    /// <summary>When the piece goes, its outline image waits in the pool for the next piece of its shape.</summary>
    public void ReturnPuzzleMask()
    {
        if (!isPuzzleGame || blockMaskImage is not { IsDestroyed: false } mask || mask.Node.Parent?.IsWithin(Node) != true)
            return;
        mask.Node.SetParent(null);
        mask.Node.Active = false;
        JIgsawBlockMaskImagePool.Instance.AddBlockMask(cacheKey, mask);
        blockMaskImage = null;
    }

    private static BlockData? MatchHandler(List<BlockPuzzleShape> shapes, int row, int column) =>
        shapes.FirstOrDefault(shape => shape.indexI == row && shape.indexJ == column)?.blockData;
}
