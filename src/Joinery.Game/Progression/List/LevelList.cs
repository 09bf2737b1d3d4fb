namespace Joinery.Game;

/// <summary>Levels <see cref="startLevel"/> to <see cref="endLevel"/>: one page of the level list.</summary>
public sealed record LevelListInfo(int startLevel, int endLevel);

public sealed class LevelListContainer : ListCellContainer<LevelListCell>;

/// <summary>The pages of the level list, side by side; only those in view hold a page of buttons.</summary>
public sealed class LevelList : ListLeader<LevelListContainer, LevelListCell, LevelListInfo>
{
    public const int Capacity = 12;

    /// <summary>Pages of twelve up to the last level: the last one runs past it.</summary>
    public const int PageCount = (UserData.LastLevel + Capacity - 1) / Capacity;

    public int capacity = Capacity;

    protected override float CellHeight => 0;

    protected override float CellWidth => cellWidth;

    protected override int CellColumnCount => 1;

    protected override void GetModels()
    {
        models = [];
        for (var start = 1; start <= UserData.LastLevel; start += capacity)
            models.Add(new LevelListInfo(start, start + capacity - 1));
    }

    protected override void InitCellContainers()
    {
        base.InitCellContainers();
        scrollContent.Size = scrollContent.Size with { X = cellWidth * cellContainers.Count };
        foreach (var (index, container) in cellContainers.Index())
            container.Node.Anchored(Anchor.Left, Anchor.Left).At(index * cellWidth, 0);
    }
}
