namespace Joinery.Game;

/// <summary>The interface's sounds, at the volume and repeat interval that most screens play them.</summary>
public static class Sounds
{
    private const float UsualVolume = 0.6f;

    public static void Click(float volume = UsualVolume) => Play(SoundConstants.Click_Button, volume);

    /// <summary>A dialog opens.</summary>
    public static void Appear() => Play(SoundConstants.Target_Appear);

    public static void Play(string clip, float volume = UsualVolume) => AudioController.Instance.PlayIntervalSound(clip, volume);
}
