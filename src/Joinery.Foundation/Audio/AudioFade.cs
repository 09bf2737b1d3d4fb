/*
 * Plays clips on two sources under a single fade sequence. Starting a clip or a fade kills the
 * sequence before it, so an old fade cannot keep writing a volume that the new one sets. Clips
 * that fade in start at volume 0 and rise to soundVolume.
 */
namespace Joinery.Foundation;

/// <summary>Fades music in, or from one clip to the next over two sources that take turns.</summary>
public sealed class AudioFade : Component
{
    public SoundSource mainAudio = new();
    public SoundSource auxiliaryAudio = new();
    public float soundVolume = 1;

    /// <summary>Where a cross-fade leaves the outgoing clip.</summary>
    public float auxiliaryAudioVolume;

    public bool loop = true;

    private Sequence? fade;

    public bool IsFading => fade is { IsActive: true };

    public bool IsMute
    {
        get => mainAudio.Mute;
        set => mainAudio.Mute = value;
    }

    public void PlayWithoutFade(SoundClip clip) => PlayMain(clip, soundVolume);

    public void FadeByClip(SoundClip clip, float time, Ease ease)
    {
        PlayMain(clip, 0);
        DoFade(time, ease);
    }

    public void DoFade(float time, Ease ease) => RestartFade().Append(mainAudio.TweenVolume(soundVolume, time).Ease(ease));

    /// <summary>
    /// Fades from the present volume without restarting the clip; with no clip set, a running fade
    /// is left alone.
    /// </summary>
    public void FadeOnly(float time, Ease ease)
    {
        if (mainAudio.Clip is not null)
            DoFade(time, ease);
    }

    /// <summary>
    /// The swap hands the playing source to auxiliaryAudio, so the old clip sounds on while the new
    /// one starts on the other source. With auxiliaryAudioVolume at 0.2, the old clip sinks to 0.2
    /// and is not stopped here.
    /// </summary>
    public void CrossFade(SoundClip clip, float mainFadeTime, float auxiliaryFadeTime, Ease mainFadeEase, Ease auxiliaryFadeEase)
    {
        (mainAudio, auxiliaryAudio) = (auxiliaryAudio, mainAudio);
        PlayMain(clip, 0);
        RestartFade()
            .Append(mainAudio.TweenVolume(soundVolume, mainFadeTime).Ease(mainFadeEase))
            .Join(auxiliaryAudio.TweenVolume(auxiliaryAudioVolume, auxiliaryFadeTime))
            .Ease(auxiliaryFadeEase);
    }

    public void Stop()
    {
        // Killed first, or the fade would overwrite the volume restored below.
        fade?.Kill();
        mainAudio.Stop();
        mainAudio.Volume = soundVolume;
    }

    public void StopAuxiliaryAudio()
    {
        auxiliaryAudio.Stop();
        auxiliaryAudio.Volume = 0;
    }

    public void Pause() => mainAudio.Pause();

    public void Resume() => mainAudio.Resume();

    protected override void OnWake()
    {
        foreach (var source in new[] { mainAudio, auxiliaryAudio })
        {
            source.IgnoreGlobalPause = source.IgnoreGlobalVolume = true;
            // Copied only on waking, so a later change of loop does not reach the sources.
            source.Loop = loop;
            Node.Add(source);
        }
    }

    private void PlayMain(SoundClip clip, float volume)
    {
        fade?.Kill();
        mainAudio.Clip = clip;
        mainAudio.Volume = volume;
        mainAudio.Play();
    }

    private Sequence RestartFade()
    {
        fade?.Kill();
        return fade = Tweens.Sequence(this);
    }
}
