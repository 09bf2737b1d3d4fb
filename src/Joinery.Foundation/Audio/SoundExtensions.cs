namespace Joinery.Foundation;

/// <summary>Volume fades. A new fade of a source replaces the one under way.</summary>
public static class SoundExtensions
{
    public static void PlayWithFadeIn(this SoundSource source, SoundClip clip, float volume, float duration)
    {
        source.Clip = clip;
        source.PlayWithFadeIn(volume, duration);
    }

    public static void PlayWithFadeIn(this SoundSource source, float volume, float duration)
    {
        source.Volume = 0;
        source.Play();
        source.StopWithFadeOut(volume, duration);
    }

    /// <summary>Fades to a volume. The source plays on.</summary>
    public static void StopWithFadeOut(this SoundSource source, float volume, float duration)
    {
        Tweens.Kill(source);
        source.TweenVolume(volume, duration);
    }

    public static Tween TweenVolume(this SoundSource source, float volume, float duration) =>
        Tweens.To(source, () => source.Volume, value => source.Volume = value, volume, duration);
}
