/*
 * Looks at the row and the column through each operation cell that holds a magnet, and takes a
 * line whole once it has two usable magnets. MatchAt joins both lines into one match, and when
 * several cells give matches, MergeIntoLargest reduces them to one. Nothing on the board changes;
 * the result only lists what would be hit.
 */
namespace Zentrik.Core;

/// <summary>Finds magnets that share a row or column, which clears the whole line. It reports one match at most.</summary>
public sealed class MagnetDetector : Matcher
{
    /// <summary>Parts cells into the records of blocks and those of covers on empty cells.</summary>
    public static (List<BlockData> Blocks, List<BlockData> LoneCovers) Split(List<BoardPlaceHolder> holders) =>
        (RecordsOf(holders.FindAll(holder => !holder.IsEmpty)), RecordsOf(holders.FindAll(holder => holder.IsEmptyBubble)));

    public override bool Match(GameBoard board, OperationInfo operation, out List<MatchInfo> matches)
    {
        matches = [];
        foreach (var cell in operation.operationIndex)
        {
            if (board.GetPlaceholder(cell.X, cell.Y)?.blockType == BlockType.Magnet && MatchAt(board, cell) is { } match)
                matches.Add(match);
        }

        RulesLog.Write($"MagnetDetector:{matches.Count}");
        if (matches.Count > 1)
            matches = [MergeIntoLargest(matches)];

        RulesLog.Write($"MagnetDetector final:{matches.Count}");
        return matches.Count > 0;
    }

    /// <summary>Adds to the largest match those that share an uncovered magnet with it, and drops the rest.</summary>
    private static MatchInfo MergeIntoLargest(List<MatchInfo> matches)
    {
        CollectionHelper.mOrderByDescending(matches, match => match.matchBlocks.Count);
        var kept = matches[0].matchBlocks;
        // The kept list grows during this single pass, so a match can connect through a magnet
        // that an earlier one brought in. Delegators stay those of the largest match.
        foreach (var other in matches.Skip(1))
        {
            if (other.matchBlocks.Exists(block => block is { Type: BlockType.Magnet, HasCover: false } && kept.Contains(block)))
                kept.AddRange([.. other.matchBlocks.Except(kept)]);
        }

        return matches[0];
    }

    private static MatchInfo? MatchAt(GameBoard board, Cell cell)
    {
        var match = new MatchInfo { matchType = MatchType.Magnet };
        AddLine(board, board.GetPlaceholderByRow(cell.Y, includeEmptyBubble: true), match);
        AddLine(board, board.GetPlaceholderColumn(cell.X, includeEmptyBubble: true), match);
        // Neither line had its pair of magnets.
        if (match.matchBlocks.Count == 0)
            return null;

        // The magnet at the crossing is added by both lines when each has a pair. Sorting on the
        // cell test then puts it first, since true ranks above false.
        match.delegators = [.. match.delegators.Distinct()];
        CollectionHelper.mOrderByDescending(match.delegators, magnet => magnet.Cell == cell);
        return match;
    }

    private static void AddLine(GameBoard board, List<BoardPlaceHolder> line, MatchInfo match)
    {
        var exposed = RecordsOf(line).FindAll(block => !HasDecor(board, block));
        // A magnet without a cover counts, and so does one whose cover can be eliminated. With
        // three magnets, one under a cover that cannot be, two remain and the line still matches,
        // the covered one being hit with the rest.
        var magnets = exposed.FindAll(block =>
            block.Type == BlockType.Magnet && board.GetElementHandler(block)?.ehCover?.CanBeEliminated != false);
        if (magnets.Count < 2)
            return;

        match.delegators.AddRange(magnets);
        match.matchBlocks.AddRange(exposed);
    }

    /// <summary>
    /// Holders passed in must have a record, as filled cells and empty bubbles do; the mark only
    /// silences the compiler, and a null would reach callers that read it.
    /// </summary>
    private static List<BlockData> RecordsOf(List<BoardPlaceHolder> holders) => holders.ConvertAll(holder => holder.blockData!);
}
