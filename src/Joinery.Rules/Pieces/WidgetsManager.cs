namespace Zentrik.Core;

/// <summary>Deals the pieces of one game and keeps the records of those in the tray.</summary>
public sealed class WidgetsManager
{
    public const int TraySize = 3;

    private const int MaxRedeals = 100;
    private const int Never = int.MaxValue;

    public List<WidgetDataModel> widgets = [];

    private readonly GameCore gameCore;
    private readonly LevelInfo levelInfo;
    private readonly GetRandomBlockProxy getRandomBlockProxy = new();
    private readonly GameDealer gameDealer;
    private readonly int totalGoalCount;

    /// <summary>The next element comes with this set, counted from the last that carried one.</summary>
    private int targetRemove;
    private int countRemove;
    private int fixedWidgetIndex;

    public WidgetsManager(GameCore gameCore, LevelInfo levelInfo)
    {
        this.gameCore = gameCore;
        this.levelInfo = levelInfo;
        gameDealer = new GameDealer(gameCore.gameBoard, levelInfo);
        totalGoalCount = levelInfo.GetTotalGoalCount();
        RandomTargetMove();
    }

    public List<WidgetDataModel> Widgets => widgets;

    /// <summary>Deals a set, which becomes the tray. One of its pieces fits, as long as the board has a free cell.</summary>
    /// <param name="isSimple">Deal small pieces only.</param>
    /// <param name="carried">The element that each piece carries.</param>
    /// <param name="createCount">The number of pieces.</param>
    public List<WidgetDataModel> CreateNewWidgets(bool isSimple, out List<BlockTypeStruct> carried, int createCount = TraySize)
    {
        DealSet(isSimple, out carried, createCount);
        for (var redeals = 0; !gameCore.IsWidgetsCanBeCombined(); redeals++)
        {
            // Every way of dealing can draw the single cell, and where that does not fit nothing does.
            var single = new WidgetDataModel(WidgetData.SingleCellId, 0, -1, -1);
            if (!gameCore.gameBoard.CheckOneWidgetCanCombine(single))
                break;

            RulesLog.Write("Can't combine, create new widgets again!");
            if (redeals < MaxRedeals)
                DealSet(isSimple, out carried, TraySize);
            else
                widgets[0] = single;
        }

        return widgets;
    }

    public List<WidgetDataModel> RemoveAndCreateNewWidgets(bool isSimple, out List<BlockTypeStruct> carried)
    {
        ClearWidget();
        return CreateNewWidgets(isSimple, out carried);
    }

    /// <summary>Draws one piece for the last slot of the endless tray, without adding it.</summary>
    public WidgetDataModel CreateAWidget(bool isSimple, out BlockTypeStruct carried)
    {
        carried = BlockTypeStruct.Anywhere(BlockType.Normal);
        return Draw(isSimple, TraySize - 1, Rng.Range(0, TraySize), progress: 0);
    }

    public void AddWidget(WidgetDataModel piece)
    {
        if (!widgets.Contains(piece))
            widgets.Add(piece);
    }

    public void AddWidget(List<WidgetDataModel> pieces) => pieces.ForEach(AddWidget);

    public void RemoveWidget(WidgetDataModel piece) => widgets.Remove(piece);

    public void OnCombineWidget(WidgetDataModel piece) => RemoveWidget(piece);

    public void ClearWidget() => widgets.Clear();

    /// <summary>Draws how many sets away the next element is.</summary>
    public void RandomTargetMove() =>
        targetRemove = levelInfo.ElementInterval.Count > 0 ? CollectionHelper.GetRandomItem(levelInfo.ElementInterval) : Never;

    /// <summary>Takes the next of the pieces that the level prescribes; null once they are used up.</summary>
    public WidgetDataModel? TryGetFixedConfigWidget() =>
        levelInfo.levelData.IsFixedWidget && fixedWidgetIndex < levelInfo.FixedWidgets.Count
            ? levelInfo.FixedWidgets[fixedWidgetIndex++]
            : null;

    private void DealSet(bool isSimple, out List<BlockTypeStruct> carried, int count)
    {
        countRemove++;
        var difficultSlot = Rng.Range(0, TraySize);
        var progress = (float)levelInfo.GetCurrentTotalProgress() / totalGoalCount;
        var (element, carrier) = (BlockType.Normal, -1);
        if (countRemove >= targetRemove && GameDefine.GAME_TYPE == GameModeType.Levels)
        {
            countRemove = 0;
            RandomTargetMove();
            element = gameDealer.GetBlockTypeByStrategy();
            carrier = Rng.Range(0, count);
        }

        widgets = new List<WidgetDataModel>(count);
        carried = new List<BlockTypeStruct>(count);
        for (var slot = 0; slot < count; slot++)
        {
            var piece = TryGetFixedConfigWidget() ?? Draw(isSimple, slot, difficultSlot, progress);

            // A resumed tray is rebuilt by these numbers, so a prescribed piece must learn where it was really dealt.
            if (levelInfo.branchType != BranchType.Puzzle)
                piece.Index = slot;
            widgets.Add(piece);
            carried.Add(BlockTypeStruct.Anywhere(slot == carrier || element == BlockType.RandomColor ? element : BlockType.Normal));
        }
    }

    private WidgetDataModel Draw(bool isSimple, int slot, int difficultSlot, float progress)
    {
        var piece = new WidgetDataModel(getRandomBlockProxy.GetWidgetId(isSimple, slot, difficultSlot, progress), slot, -1, -1);
        piece.RandomRotate();
        return piece;
    }
}
