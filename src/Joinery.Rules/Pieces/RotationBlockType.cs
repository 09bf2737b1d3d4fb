namespace Zentrik.Core;

/// <summary>What the rotate prop remembers of a tray piece, so that it can be put back.</summary>
public sealed class RotationBlockType
{
    public WidgetDataModel? widgetDataModel;
    public BlockType type;
    public int originRotationIndex;
    public ITrayPiece? widget;
    public BlockTypeStruct blockTypeStruct;
}
