namespace Joinery.Game;

/// <summary>A piece view: its cells, laid out from its shape's grid.</summary>
public partial class WidgetBase : Component, ITrayPiece
{
    /// <summary>The shape's id.</summary>
    public int id;
    public WidgetDataModel widgetDataModel = new();
    public float boxWidth;
    public int boxWidthCount;
    public int boxHighCount;
    public int[][] config = [];
    public int hintIndex;

    /// <summary>The target cell index of a jigsaw piece.</summary>
    public int guideIndex;

    /// <summary>Placed on the board.</summary>
    public bool isCombined;

    public List<BaseBlock> blocks = [];
    public int posIndex;

    public Node rectTransform => Node;

    public WidgetDataModel Model => widgetDataModel;

    public int Slot => posIndex;

    public Vector2? TrayPosition => Node is { IsDestroyed: false } ? Node.AnchoredPosition : null;

    public BlockData? BlockAt(int row, int column) => null;

    /// <summary>Rebuilds the view, and makes its present parent and position its home.</summary>
    public virtual void Init(WidgetDataModel model, float cellWidth) { }

    public void SetAlpha(float alpha) { }

    public void SetPosition(Node parent, Vector2 position) { }

    /// <summary>Sends the piece back to its home.</summary>
    public void ResetPosition() { }
}
