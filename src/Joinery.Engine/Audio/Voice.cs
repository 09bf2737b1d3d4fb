namespace Joinery.Engine;

/// <summary>One playing of a clip. The main thread writes its state and the output only reads it, so neither waits.</summary>
public sealed class Voice(SoundClip clip)
{
    public SoundClip Clip => clip;

    /// <summary>The loudness heard, with source, one-shot and global volume and muting all applied.</summary>
    public float Volume { get; internal set; }

    public bool Loop { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>Set when the voice is cut off; a voice that simply plays to its end is never stopped.</summary>
    public bool IsStopped { get; internal set; }

    /// <summary>The volume that a one-shot was asked for with.</summary>
    internal float OwnVolume { get; init; } = 1;

    /// <summary>Seconds played by the app's clock, which keeps the game the same whatever the sound card does.</summary>
    internal float Elapsed { get; set; }
}
