namespace Joinery.Foundation;

/// <summary>Plays every effect and the music, as far as the player's switches allow. A missing clip is silent.</summary>
public sealed class AudioController : ComponentSingleton<AudioController>
{
    private const float RealVolume = 0.6f;
    private const float IntervalSoundBoost = 0.2f;
    private const float HomeMusicVolume = 0.2f;
    private const float GameMusicVolume = 0.1f;
    private const float MusicFadeSeconds = 3;

    public readonly SoundSource backgroundMusic = new() { Loop = true };
    public readonly SoundSource soundEffect = new();
    public readonly SoundSource specialEffect = new();

    private readonly Dictionary<string, SoundClip> cacheAudioClips = [];
    private double lastPlayTimeStamp;
    private string? lastIntervalClipName;

    private static GameOptions Options => GameOptions.Instance;

    public SoundClip? GetAudioClip(string name)
    {
        if (!cacheAudioClips.TryGetValue(name, out var clip) && (clip = SoundClip.Load($"Sounds/Effect/{name}")) is not null)
            cacheAudioClips[name] = clip;
        return clip;
    }

    /// <summary>The master factor counts twice here; every caller's volume is tuned to that.</summary>
    public void PlaySound(string name, float volume = 1) => PlayOnce(soundEffect, name, volume * RealVolume);

    /// <param name="clip">The clip that plays; null when none does.</param>
    public void PlaySound(string name, out SoundClip? clip, float volume = 1) => clip = PlayOnce(soundEffect, name, volume);

    /// <summary>Plays a sound unless it was also the last one played this way, no more than an interval of real time ago.</summary>
    public void PlayIntervalSound(string name, float volume = 0.6f, float interval = 0.1f)
    {
        if (name == lastIntervalClipName && Time.RealNow - lastPlayTimeStamp <= interval)
            return;

        (lastIntervalClipName, lastPlayTimeStamp) = (name, Time.RealNow);
        PlaySound(name, (volume + IntervalSoundBoost) * RealVolume);
    }

    /// <summary>Plays a sound that can be stopped without the others.</summary>
    public void PlaySpecialSound(string name, float volume = 1) => PlayOnce(specialEffect, name, volume);

    public void StopSpecialSound() => specialEffect.Stop();

    /// <summary>Stops the effects, and stores their switch as off for the next start.</summary>
    public void StopSoundEffect()
    {
        soundEffect.Stop();
        EnginePrefs.SetBool(GameOptions.SfxKey, false);
    }

    public void PauseSoundEffect() => soundEffect.Pause();

    /// <summary>Silences the whole game.</summary>
    public void MuteSound(bool muted) => Sound.Volume = muted ? 0 : 1;

    /// <summary>Without a fade, the music that already plays only changes its volume.</summary>
    public void PlayBackgroundMusic(string name, float volume, bool isFadeIn)
    {
        if (!EnginePrefs.HasKey(GameOptions.MusicKey))
            Options.IsMusicOn = TestHelper.IsBackgroundMusicOn();
        if (!Options.IsMusicOn || GetAudioClip(name) is not { } clip)
            return;

        if (isFadeIn)
        {
            backgroundMusic.PlayWithFadeIn(clip, volume * RealVolume, MusicFadeSeconds);
            return;
        }

        Tweens.Kill(backgroundMusic);
        backgroundMusic.Volume = volume * RealVolume;
        if (backgroundMusic.Clip == clip)
            return;
        backgroundMusic.Clip = clip;
        backgroundMusic.Play();
    }

    public void PlayBackgroundMusicForHome() => PlayBackgroundMusic(SoundConstants.HomeBGM, HomeMusicVolume, isFadeIn: true);

    public void PlayBackgroundMusicForGame()
    {
        string name = TestHelper.GameBackgroundMusic() switch
        {
            1 => SoundConstants.GameBGM1,
            2 => SoundConstants.GameBGM2,
            _ => SoundConstants.GameBGM,
        };
        PlayBackgroundMusic(name, GameMusicVolume, isFadeIn: true);
    }

    /// <summary>Brings the music in line with its switch. Music that plays already is left alone.</summary>
    public void CheckBgMusic(bool isHome)
    {
        if (!Options.IsMusicOn)
            StopBackgroundMusic();
        else if (backgroundMusic.IsPlaying)
            return;
        else if (isHome)
            PlayBackgroundMusicForHome();
        else
            PlayBackgroundMusicForGame();
    }

    public void BackgroundMusicFadeDown() => backgroundMusic.StopWithFadeOut(0, MusicFadeSeconds);

    public void StopBackgroundMusic() => backgroundMusic.Stop();

    public void PauseBackgroundMusic() => backgroundMusic.Pause();

    /// <summary>Plays the last music again, or the game's if there has been none.</summary>
    public void ResumeBackgroundMusic()
    {
        if (!Options.IsMusicOn)
            return;
        if (backgroundMusic.Clip is null)
            PlayBackgroundMusicForGame();
        else
            backgroundMusic.Play();
    }

    public void MuteBackgroundMusic(bool muted) => backgroundMusic.Mute = muted;

    protected override void OnWake()
    {
        base.OnWake();
        Node.Add(backgroundMusic);
        Node.Add(soundEffect);
        Node.Add(specialEffect);
        if (backgroundMusic.Clip is not null && Options.IsMusicOn)
            backgroundMusic.Play();
    }

    private SoundClip? PlayOnce(SoundSource source, string name, float volume)
    {
        if (!Options.IsSfxOn || GetAudioClip(name) is not { } clip)
            return null;

        source.PlayOneShot(clip, volume * RealVolume);
        return clip;
    }
}
