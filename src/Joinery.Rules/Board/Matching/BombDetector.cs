namespace Zentrik.Core;

/// <summary>Finds the timer bombs whose life has run out, each of which clears the square around it.</summary>
public sealed class BombDetector : Matcher
{
    private const int BlastSize = 3;

    public override bool Match(GameBoard board, OperationInfo operation, out List<MatchInfo> matches)
    {
        matches = [];
        foreach (var holder in board.placeHolders)
        {
            if (holder.blockData is { Type: BlockType.TimerBomb, Life: 0 } bomb)
                matches.Add(BlastOf(board, bomb));
        }

        RulesLog.Write($"BombDetector:{matches.Count}");
        return matches.Count > 0;
    }

    /// <summary>A decor shelters everything under it from the blast but plain blocks.</summary>
    private static MatchInfo BlastOf(GameBoard board, BlockData bomb)
    {
        var square = board.GetBlocksByMatrix(bomb.Cell, BlastSize);
        square.RemoveAll(block => block != bomb && !block.IsPlain && HasDecor(board, block));
        return new MatchInfo(MatchType.Bomb, square, [bomb], null);
    }
}
