/*
 * Shows the jigsaw levels as a three-column grid of cards and starts the one tapped. The list
 * header makes one model per level plus a last coming-soon row, places the containers, and gives
 * each card a click that leads back to the dialog's OnItemClick. Each row copies the player's
 * progress when the models are made, so a card shows the state of that moment until GetModels runs
 * again.
 */
namespace Joinery.Game;

public sealed class LevelListDialogContext : DialogContext;

/// <summary>One row of the jigsaw level list; level −1 is the coming-soon row.</summary>
public sealed record BranchLevelItemData(int level, int currentLevel, int currentMaxLevel)
{
    /// <summary>
    /// Since −1 is below any reached level, IsUnlock is true for this row, so code that acts on a
    /// row must test for it first.
    /// </summary>
    public const int ComingSoon = -1;

    /// <summary>
    /// The highest level reached is itself open but not finished: with a maximum of 12, level 11 is
    /// finished, 12 is open and 13 is locked.
    /// </summary>
    public bool IsUnlock => currentMaxLevel >= level;

    public bool isCurrent => level == currentLevel;

    public bool isFinished => level < currentMaxLevel;
}

public sealed class BranchLevelItemContainer : ListCellContainer<BranchLevelItem>;

/// <summary>The jigsaw level list: the 150 levels three to a row, and a row that promises more.</summary>
public sealed partial class BranchLevelDialog : Dialog<LevelListDialogContext>
{
    public BranchLevelListHeader list = null!;

    public static void ShowDialog()
    {
        if (CheckDialogShowing(nameof(BranchLevelDialog)))
            return;
        DialogUtil.ShowDialogWithContext(nameof(BranchLevelDialog), new LevelListDialogContext());
    }

    public override void Show()
    {
        base.Show();
        list.onItemClick = OnItemClick;
    }

    /// <summary>A locked level does nothing, and neither does the coming-soon row; any other starts its game.</summary>
    public void OnItemClick(BranchLevelItemData row)
    {
        // The && binds tighter than the ||, so the unlock-all switch opens locked levels but never
        // the coming-soon row.
        if (row.level == BranchLevelItemData.ComingSoon || !row.IsUnlock && !TestConstants.IsUnlockAllLevels)
            return;
        Sounds.Click(1);
        // When the game does not start, both dialogs stay open and no event is sent, so the player
        // can tap again.
        if (!JigsawDataManager.Instance.GoGame(row.level))
            return;
        Close();
        CloseDialog(nameof(BranchLineDialog));
        FirebaseAnalyticsUtil.SendUserEvent("mini_jigsaw_level_select", row.level);
    }
}

public sealed class BranchLevelListHeader : ListLeader<BranchLevelItemContainer, BranchLevelItem, BranchLevelItemData>
{
    public float spacing;
    public Action<BranchLevelItemData>? onItemClick;
    public Action<BranchLevelItem, BranchLevelItemData>? elementInitCallback;

    /// <summary>
    /// Height and width here are the step from one card to the next, gap included, not the card's
    /// own size.
    /// </summary>
    protected override float CellHeight => cellHeight + spacing;

    protected override float CellWidth => cellWidth + spacing;

    protected override int CellColumnCount => 3;

    public void Setup(Action<BranchLevelItemData>? onClick, Action<BranchLevelItem, BranchLevelItemData>? onInit) =>
        (onItemClick, elementInitCallback) = (onClick, onInit);

    protected override void GetModels()
    {
        var jigsaw = JigsawDataManager.Instance;
        models = [.. Enumerable.Range(1, GameDefine.JIGSAW_GAME_MAX_LEVEL)
            .Select(level => new BranchLevelItemData(level, jigsaw.CurJigsawLevel, jigsaw.CurMaxJigsawLevel)),
            new BranchLevelItemData(BranchLevelItemData.ComingSoon, 0, 0)];
    }

    protected override void InitCellContainers()
    {
        base.InitCellContainers();
        // Rounds up, so a part-filled last row still gets its height: 150 levels and the
        // coming-soon row make 151 cards, and (151 + 2) / 3 = 51 rows.
        int rows = (cellContainers.Count + CellColumnCount - 1) / CellColumnCount;
        scrollContent.Size = scrollContent.Size with { Y = rows * CellHeight };
        foreach (var (index, container) in cellContainers.Index())
        {
            int column = index % CellColumnCount, row = index / CellColumnCount;
            // Columns 0, 1 and 2 become −1, 0 and 1 steps from the centre, which holds only for
            // three columns. Index 4 is column 1 of row 1: centred, one step down.
            container.Node.Anchored(Anchor.Top, Anchor.Top).At((column - 1) * CellWidth, -row * CellHeight);
        }
    }

    protected override void ElementInit(BranchLevelItemContainer cellContainer, BranchLevelItemData dataSource, int index)
    {
        base.ElementInit(cellContainer, dataSource, index);
        if (cellContainer.Element is not { } item)
            return;
        elementInitCallback?.Invoke(item, dataSource);
        // The field is read at the tap, not here, so a handler set after the cards are built still
        // works.
        item.SetClickEvent(() => onItemClick?.Invoke(dataSource));
    }
}

/// <summary>One jigsaw level in the list: its number, the current level's mark, or a lock.</summary>
public sealed class BranchLevelItem : ListCell<BranchLevelItemData>
{
    /// <summary>The number stands a little above the card's middle, over its lip; under the current level's pin, lower.</summary>
    public const float NumberY = 10, NumberUnderPinY = -22;

    public Label levelData = null!;
    public Node nowGroup = null!;
    public Node lockGroup = null!;
    public Node comingGroup = null!;
    public Image face = null!;

    public override void SetData(BranchLevelItemData dataSource)
    {
        bool isComing = dataSource.level == BranchLevelItemData.ComingSoon;
        comingGroup.Active = isComing;
        face.Node.Active = !isComing;
        if (isComing)
        {
            // The number, its position and the face's colour keep their old values here, which
            // does no harm while they are hidden.
            nowGroup.Active = lockGroup.Active = levelData.Node.Active = false;
            return;
        }

        levelData.Text = dataSource.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        nowGroup.Active = dataSource.isCurrent;
        levelData.Node.AnchoredPosition = new Vector2(0, dataSource.isCurrent ? NumberUnderPinY : NumberY);
        bool locked = !dataSource.IsUnlock && !TestConstants.IsUnlockAllLevels;
        lockGroup.Active = locked;
        levelData.Node.Active = !locked;
        // The lock's grey wins over the current level's green.
        face.Color = locked ? Color.Hex(0xB9C2CD) : dataSource.isCurrent ? Color.Hex(0xA6E860) : Color.White;
    }

    public void Tap() => onClickEvent?.Invoke();
}
