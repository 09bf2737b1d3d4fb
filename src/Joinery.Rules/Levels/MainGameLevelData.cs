namespace Zentrik.Core;

/// <summary>One level file. The fields are its keys; a missing key keeps its default.</summary>
public sealed class MainGameLevelData
{
    public int Id;

    /// <summary>The caption of the goals dialog.</summary>
    public string Tip = "Collect ";

    /// <summary>The board's side: 8 or 10.</summary>
    public int Width = 8;
    public bool IsBoss;
    public bool IsGuide;

    /// <summary>The index of the cell on which the tutorial accepts its piece.</summary>
    public int GuidePos;
    public int correctTag;
    public int v;

    /// <summary>The dealer starts with <see cref="FixedWidgets"/>, in order.</summary>
    public bool IsFixedWidget;
    public BoardMoveType MoveType;
    public BoardRollingType RollingType;

    /// <summary>The board rolls left or up instead of right or down.</summary>
    public bool isOpposite;
    public List<Goal> Goals = [];

    /// <summary>The elements that the dealer may put on pieces.</summary>
    public List<BlockType> ElementTypes = [];

    /// <summary>How many sets apart those elements come: one entry is drawn each time. Empty means never.</summary>
    public List<int> ElementInterval = [];

    /// <summary>What a random element may become.</summary>
    public List<BlockType> RandomTypes = [];

    /// <summary>The colours of colour balls.</summary>
    public List<BlockColor> BlockColors = [];

    /// <summary>The colours of the coloured blocks on pieces.</summary>
    public List<BlockColor> RandomColorList = [];
    public List<PaintColorType> RandomPigmentBlockColorList = [];

    /// <summary>The starting blocks. They become the board's own records, so a level record serves one game.</summary>
    public List<BlockData> AllBlock = [];
    public List<DecorData> AllDecors = [];

    /// <summary>The pieces of the level's tutorial.</summary>
    public List<WidgetDataModel> Widgets = [];

    /// <summary>The tray of a game that is being resumed.</summary>
    public List<WidgetDataModel> WidgetsCache = [];

    /// <summary>The rows or columns that roll under <see cref="BoardRollingType.CustomRolling"/>.</summary>
    public List<int> RollingIndexList = [];
    public List<CustomRollingData> CustomRollingDataLis = [];
    public List<BlockColor> RandomCandyColorList = [];

    /// <summary>The cell indices of the mole holes.</summary>
    public List<int> MoleHoleList = [];
    public int branchLimitValue = 50;
    public BranchType branchType;
    public List<WidgetDataModel> FixedWidgets = [];
}
