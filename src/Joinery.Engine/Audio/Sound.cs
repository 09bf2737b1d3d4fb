/*
 * Keeps volume and pause per app through AppLocal, so using either needs a current app on the
 * thread.
 */
namespace Joinery.Engine;

/// <summary>The settings that hold over every sound source.</summary>
public static class Sound
{
    /// <summary>
    /// Null means never set and reads as 1.
    /// </summary>
    private static readonly AppLocal<float?> volume = new();
    private static readonly AppLocal<bool> paused = new();

    public static float Volume
    {
        get => volume.Value ?? 1;
        set => volume.Value = Math.Clamp(value, 0, 1);
    }

    public static bool Paused
    {
        get => paused.Value;
        set => paused.Value = value;
    }
}
