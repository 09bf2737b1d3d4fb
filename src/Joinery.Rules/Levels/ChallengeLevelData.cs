namespace Zentrik.Core;

/// <summary>A saved endless board, or a board of the endless tutorial.</summary>
public sealed class ChallengeLevelData
{
    /// <summary>The score when the board was saved. The running score is restored from the stored settings, not from here.</summary>
    public int Score;
    public List<BlockData> AllBlock = [];
    public List<WidgetDataModel> widgets = [];
}
