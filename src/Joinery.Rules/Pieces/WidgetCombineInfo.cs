namespace Zentrik.Core;

/// <summary>A question to the placement test: a grid, and the board cell of its top-left corner.</summary>
public sealed class WidgetCombineInfo(int[][] config, Cell position)
{
    public int[][] config = config;
    public Cell position = position;

    public WidgetCombineInfo(int id, Cell position) : this(WidgetData.GetWidgetByRotation(id, 0) ?? [], position)
    {
    }
}
