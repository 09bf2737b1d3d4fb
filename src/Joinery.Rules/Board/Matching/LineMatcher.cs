/*
 * Finds rows or columns that are full, or would be once the operation's cells are filled. Match
 * takes each line through those cells once, HasGap rejects it at the first open cell, and Collect
 * then gathers its records or refuses the line. Both directions share this code and differ only in
 * how IndexOf turns a line and a step into a board index.
 */
namespace Zentrik.Core;

/// <summary>Finds the full rows through the operation's cells.</summary>
public sealed class HorizontalMatcher() : LineMatcher(isRow: true);

/// <summary>Finds the full columns through the operation's cells.</summary>
public sealed class VerticalMatcher() : LineMatcher(isRow: false);

/// <summary>Finds full lines of one direction, in the order of the operation's cells.</summary>
public abstract class LineMatcher(bool isRow) : Matcher
{
    public override bool Match(GameBoard board, OperationInfo operation, out List<MatchInfo> matches)
    {
        matches = [];
        Span<bool> judged = stackalloc bool[board.boardSize];
        foreach (var cell in operation.operationIndex)
        {
            var line = isRow ? cell.Y : cell.X;
            // The cast turns a negative line into a huge number, so one comparison rejects both
            // ends: -1 becomes 4294967295. A line already judged is skipped, so three cells in one
            // row report it once.
            if ((uint)line >= judged.Length || judged[line])
                continue;

            judged[line] = true;
            if (!HasGap(board, operation, line) && Collect(board, line) is { } match)
                matches.Add(match);
        }

        RulesLog.Write($"VerticalMatcher:{matches.Count > 0}");
        return matches.Count > 0;
    }

    private int IndexOf(GameBoard board, int line, int step) => isRow ? step + line * board.boardSize : line + step * board.boardSize;

    private bool HasGap(GameBoard board, OperationInfo operation, int line)
    {
        for (var step = 0; step < board.boardSize; step++)
        {
            var index = IndexOf(board, line, step);
            var holder = board.placeHolders[index];
            // A decor fills a cell even without a block, and so does a cell of the operation that
            // is still empty.
            if (holder.IsEmpty && board.decorPlaceHolders[index].IsEmpty && !operation.operationIndex.Contains(holder.Cell))
                return true;
        }

        return false;
    }

    /// <summary>The match of a line without gaps; null when something in it refuses to join. A decor hides its block.</summary>
    private MatchInfo? Collect(GameBoard board, int line)
    {
        List<BlockData> blocks = new(board.boardSize);
        List<DecorData> decors = [];
        for (var step = 0; step < board.boardSize; step++)
        {
            var index = IndexOf(board, line, step);
            if (board.decorPlaceHolders[index].decorData is { Type: not DecorType.None } decor)
            {
                // Only an explicit false refuses; a record without a handler joins.
                if (board.GetDecorHandler(decor)?.CanJoinMatch() == false)
                    return null;
                decors.Add(decor);
            }
            else if (board.placeHolders[index].blockData is { Type: not BlockType.None } block)
            {
                if (board.GetElementHandler(block)?.CanJoinMatch() == false)
                    return null;
                blocks.Add(block);
            }
        }

        // Cells filled only by the operation add no record, so a preview can list fewer blocks
        // than the line has cells.
        return new MatchInfo(MatchType.Normal, blocks, [], decors);
    }
}
