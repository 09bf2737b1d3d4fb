using System.Net.Http;

namespace Joinery.Engine;

/// <summary>Everything an <see cref="App"/> takes from the world outside it.</summary>
public sealed record AppSetup
{
    /// <summary>The data folder.</summary>
    public required IFileStore Files { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The languages that the player's system is set to, most wanted first, as tags such as "pt-BR" or "zh_TW".</summary>
    public IReadOnlyList<string> SystemLanguages { get; init; } = ["en"];

    /// <summary>Fixes every random draw; without it each run differs.</summary>
    public int? Seed { get; init; }

    /// <summary>Carries web requests; the real network when absent.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    /// <summary>Where sounds go; nowhere when absent.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Shows the system's folder picker under a title, and answers, on any thread, only if a folder was chosen.</summary>
    public Action<string, Action<string>>? PickFolder { get; init; }

    /// <summary>Whether slow work may leave the game's thread. Off where a run must repeat exactly.</summary>
    public bool UsesWorkers { get; init; } = true;

    /// <summary>Receives log lines, from any thread.</summary>
    public Action<LogLevel, string> Log { get; init; } = static (level, line) => Console.Error.WriteLine($"{level}: {line}");

    public bool LogsDebugLines { get; init; }

    /// <summary>Hears of every exception that the app caught in game code.</summary>
    public Action<Exception>? Failed { get; init; }
}
