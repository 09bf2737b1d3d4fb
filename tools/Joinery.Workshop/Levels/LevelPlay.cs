using System.Collections.Concurrent;

namespace Joinery.Workshop;

/// <summary>How one game of a level ended.</summary>
/// <param name="Pieces">The pieces placed.</param>
/// <param name="Credited">The goal types that received anything.</param>
public sealed record Outcome(bool Won, int Pieces, HashSet<BlockType> Credited, string? Fault = null);

/// <summary>Plays main levels with the rules alone, and runs many such games on every core.</summary>
public static class LevelPlay
{
    /// <summary>A game that goes on this long is stuck, and counts as lost.</summary>
    private const int MaxPieces = 400;

    /// <summary>Plays a level to its end. A tutorial level first drops its own piece where the tutorial wants it.</summary>
    public static Outcome Play(MainGameLevelData level, int seed, double slips = CasualBot.Slips)
    {
        var game = new TableGame(GameModeType.Levels, level, seed);
        HashSet<BlockType> credited = [];
        game.Core.OnGoalCollected += (type, _) => credited.Add(type);
        var bot = new CasualBot(seed * 7919 + 17, slips);
        if (level.IsGuide && level.Widgets.Count > 0 && GuideDrop(game, level) is { } fault)
            return new Outcome(false, 0, credited, fault);

        while (!game.IsOver && game.MovesMade < MaxPieces)
        {
            if (bot.Choose(game) is not { } move)
                break;
            game.Play(move);
        }

        return new Outcome(game.IsWon, game.MovesMade, credited);
    }

    /// <summary>The tutorial's piece, carrying the first goal's element, dropped on the tutorial's cell.</summary>
    /// <returns>What is wrong with the tutorial; null when its drop fits and clears a line.</returns>
    public static string? GuideDrop(TableGame game, MainGameLevelData level)
    {
        var first = level.Widgets[0];
        var piece = new WidgetDataModel(first.Id, 0, first.X, first.Y) { RotationIndex = first.RotationIndex };
        var element = level.Goals.Count > 0 ? level.Goals[0].type : BlockType.Normal;
        var carried = BlockTypeStruct.Anywhere(element) with { posX = first.X, posY = first.Y };
        game.SetPiece(0, piece, carried);
        var centre = new Cell(level.GuidePos % level.Width, level.GuidePos / level.Width);
        if (!game.Board.Fits(piece.Config, centre))
            return $"the tutorial's piece does not fit at GuidePos {level.GuidePos}";

        return game.Play(new Move(0, centre)).Count == 0 ? "the tutorial's drop clears nothing" : null;
    }

    /// <summary>Runs a job for each item on every core; each worker has an app of its own.</summary>
    public static TResult[] OnAllCores<TItem, TResult>(IReadOnlyList<TItem> items, Func<TItem, TResult> job)
    {
        var results = new TResult[items.Count];
        var next = -1;
        var errors = new ConcurrentQueue<Exception>();
        var workers = Enumerable.Range(0, Environment.ProcessorCount).Select(_ => new Thread(() =>
        {
            using var app = TableGame.StartApp();
            for (var i = Interlocked.Increment(ref next); i < items.Count; i = Interlocked.Increment(ref next))
            {
                try
                {
                    results[i] = job(items[i]);
                }
                catch (Exception error)
                {
                    errors.Enqueue(new InvalidOperationException($"{items[i]}: {error.Message}", error));
                }
            }
        }, 16 << 20)).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());
        return errors.IsEmpty ? results : throw new AggregateException(errors);
    }
}
