namespace Zentrik.Core;

/// <summary>The direction of the match that made a hit.</summary>
public enum DistinctType { None, Row, Column }

/// <summary>Where an element was hit, and by what kind of match.</summary>
public readonly record struct DistinctData(int x, int y, DistinctType distinctType)
{
    public bool IsDistinct(DistinctData other) => distinctType != other.distinctType || distinctType switch
    {
        DistinctType.Column => x != other.x,
        DistinctType.Row => y != other.y,
        DistinctType.None => x != other.x && y != other.y,
        _ => true,
    };
}

/// <summary>Remembers the hits of one pass, so that a line hits an element once however many of its cells it crosses.</summary>
public sealed class EliminateDistinct
{
    private readonly List<(object Master, DistinctData Mark)> hits = [];

    public static DistinctType GetDistinctType(MatchInfo match) => match.matchBlocks switch
    {
        [var first, .., var last] when first.X == last.X => DistinctType.Column,
        [var first, .., var last] when first.Y == last.Y => DistinctType.Row,
        _ => DistinctType.None,
    };

    public bool IsDistinct(BlockData master, BlockData cell, MatchInfo match) =>
        TryMark(master, new DistinctData(cell.X, cell.Y, GetDistinctType(match)));

    public bool IsDistinctDecor(DecorData master, DecorData cell, MatchInfo match) =>
        TryMark(master, new DistinctData(cell.X, cell.Y, GetDistinctType(match)));

    private bool TryMark(object master, DistinctData mark)
    {
        foreach (var hit in hits)
        {
            if (hit.Master == master && !hit.Mark.IsDistinct(mark))
                return false;
        }

        hits.Add((master, mark));
        return true;
    }
}
