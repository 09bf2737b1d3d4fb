/*
 * Plays one main level once per seed and boils the outcomes down to wins, median pieces and the
 * block types credited in at least one game.
 */
namespace Joinery.Workshop;

/// <summary>How the casual player did on one level, over seeds that generation never played.</summary>
public sealed record LevelMeasure(int Id, bool IsBoss, int Games, int Wins, double MedianWinPieces, HashSet<BlockType> Goals, HashSet<BlockType> Credited)
{
    public double WinShare => Games == 0 ? 0 : (double)Wins / Games;

    public static LevelMeasure Take(int id, int games)
    {
        var level = LevelFile.Read(id, BranchType.Main);
        var outcomes = Enumerable.Range(0, games).Select(game => LevelPlay.Play(level, LevelForge.TestSeed(id, game))).ToList();
        var wins = outcomes.Where(outcome => outcome.Won).Select(outcome => outcome.Pieces).Order().ToList();
        // Needs the sorted list. Wins of 10, 14 and 20 pieces give 14; 14 and 15 give 14.5, as 2.0
        // keeps the half. A 0 means no win.
        var median = wins.Count == 0 ? 0 : wins.Count % 2 == 1 ? wins[wins.Count / 2] : (wins[wins.Count / 2 - 1] + wins[wins.Count / 2]) / 2.0;
        return new LevelMeasure(id, level.IsBoss, games, wins.Count, median, [.. level.Goals.Select(goal => goal.type)],
            [.. outcomes.SelectMany(outcome => outcome.Credited)]);
    }
}
