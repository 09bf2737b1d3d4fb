namespace Joinery.Host;

/// <summary>How a game was started.</summary>
public sealed record BootOptions
{
    public const int NoNotification = -1;
    public const int DailyChallengeNotification = 3;

    /// <summary>False runs the game without a host layer, on the platform's fixed answers.</summary>
    public bool UsesHost { get; init; } = true;

    /// <summary>A host layer to use in place of the stand-in.</summary>
    public IHostLayer? Host { get; init; }

    /// <summary>The link that opened the game.</summary>
    public string? LaunchLink { get; init; }

    /// <summary>The type of the notification that opened the game.</summary>
    public int NotifyType { get; init; } = NoNotification;

    /// <summary>Opens a web or store link on the device. Without it no link opens.</summary>
    public Func<string, bool>? OpenLink { get; init; }

    /// <summary>False leaves the stage empty, for showing one screen or dialog by itself.</summary>
    public bool LoadsFirstScene { get; init; } = true;
}
