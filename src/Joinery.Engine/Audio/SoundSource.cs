namespace Joinery.Engine;

/// <summary>Plays its clip, and any number of one-shots over it. It falls silent when it stops running.</summary>
public sealed class SoundSource : Component
{
    private readonly List<Voice> voices = [];
    private Voice? main;
    private bool isPaused;

    /// <summary>Changing it stops the clip that was playing.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value) StopMain();
            field = value;
        }
    }

    /// <summary>From 0 to 1; it also scales the one-shots.</summary>
    public float Volume { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public bool Loop { get; set => Change(ref field, value); }

    public bool Mute { get; set => Change(ref field, value); }

    public bool IgnoreGlobalVolume { get; set; }

    public bool IgnoreGlobalPause { get; set; }

    /// <summary>The clip or a one-shot is under way, and the source is not paused.</summary>
    public bool IsPlaying => voices.Count > 0 && !isPaused;

    /// <summary>Plays the clip from its start, or from where it was paused.</summary>
    public void Play()
    {
        if (!isPaused) StopMain();
        Resume();
        if (main is null && Clip is not null && IsRunning) Start(main = new Voice(Clip));
    }

    /// <summary>Plays a clip once, beside whatever else is playing. No clip plays nothing.</summary>
    public void PlayOneShot(SoundClip? clip, float volume = 1)
    {
        if (clip is null || !IsRunning) return;

        Resume();
        Start(new Voice(clip) { OwnVolume = volume });
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        foreach (var voice in voices) voice.IsStopped = true;
        voices.Clear();
        (main, isPaused) = (null, false);
    }

    public void Pause() => Change(ref isPaused, true);

    public void Resume() => Change(ref isPaused, false);

    protected internal override void OnLateFrame()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            Steer(voice);
            if (voice.IsPaused || voice.Loop || (voice.Elapsed += Time.RealDelta) < voice.Clip.Length) continue;

            voices.RemoveAt(i);
            if (voice == main) main = null;
        }
    }

    protected internal override void OnDisable() => Stop();

    private void Start(Voice voice)
    {
        Steer(voice);
        voices.Add(voice);
        App.Current.Setup.Audio?.Start(voice);
    }

    private void StopMain()
    {
        if (main is null) return;

        main.IsStopped = true;
        voices.Remove(main);
        main = null;
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        foreach (var voice in voices) Steer(voice);
    }

    private void Steer(Voice voice)
    {
        voice.Volume = Mute ? 0 : voice.OwnVolume * Volume * (IgnoreGlobalVolume ? 1 : Sound.Volume);
        voice.IsPaused = isPaused || (Sound.Paused && !IgnoreGlobalPause);
        voice.Loop = Loop && voice == main;
    }
}
