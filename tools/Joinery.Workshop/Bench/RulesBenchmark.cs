using System.Diagnostics;

namespace Joinery.Workshop;

/// <summary>How fast one core plays the endless mode: deal, list the moves that fit, place one, resolve.</summary>
public sealed class RulesBenchmark : IBenchmark
{
    private const int Target = 20_000;

    public string Name => "rules";

    public IEnumerable<Figure> Run()
    {
        using var app = TableGame.StartApp();
        MovesPerSecond(TimeSpan.FromSeconds(1));
        return [Figure.RateAtLeast("endless moves on one core", MovesPerSecond(TimeSpan.FromSeconds(2)), "/s", Target)];
    }

    /// <summary>The player packs the board from the top left, so that lines clear about as often as in real play.</summary>
    private static double MovesPerSecond(TimeSpan duration)
    {
        var record = new MainGameLevelData { Width = 10 };
        var clock = Stopwatch.StartNew();
        var moves = 0;
        for (var seed = 0; clock.Elapsed < duration; seed++)
        {
            var game = new TableGame(GameModeType.Challenge, record, seed);
            while (!game.IsOver)
                game.Play(game.LegalMoves().MinBy(move => (move.Centre.Y, move.Centre.X)));
            moves += game.MovesMade;
        }

        return moves / clock.Elapsed.TotalSeconds;
    }
}
