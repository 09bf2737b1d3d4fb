namespace Joinery.Game;

/// <summary>The outline of a jigsaw piece's grid, placed under the board's cell parent.</summary>
public sealed partial class BlockMaskImage : Component
{
    public void Setup(float cellSize, WidgetDataModel model, int count, bool isHint) { }

    public void OnBeganDrag() { }

    public void OnEndDrag() { }
}
