/*
 * Tests the game's sounds and music by what reaches the headless host's audio, which records the
 * name and volume of each voice started. The base class provides the running app and spawns the
 * controller; tests then change options or flags, call the controller and let time pass with
 * Host.Run.
 */
namespace Joinery.Foundation.Tests;

public sealed class AudioTests : AppTest
{
    private readonly AudioController audio;

    /// <summary>
    /// Done in the constructor because a derived class's field initialisers run before those of its
    /// base, when Host does not yet exist.
    /// </summary>
    public AudioTests() => audio = Spawn(new AudioController());

    [Fact]
    public void Every_named_clip_ships() => Assert.All(
        typeof(SoundConstants).GetFields(), field => Assert.NotNull(audio.GetAudioClip((string)field.GetValue(null)!)));

    [Fact]
    public void Each_way_of_playing_has_its_volume_and_all_obey_the_switch()
    {
        foreach (bool isOn in new[] { true, false })
        {
            GameOptions.Instance.IsSfxOn = isOn;
            audio.PlaySound(SoundConstants.Bomb, 1);
            audio.PlaySpecialSound(SoundConstants.Bomb, 1);
            audio.PlayIntervalSound(SoundConstants.Bomb, 0.6f, 0.1f);
            audio.PlaySound("absent", 1);
            Host.Run(1);
        }
        // Three voices for eight calls: the pass with effects off adds none, and neither does the
        // name without a clip.
        Assert.Equal([0.36, 0.6, 0.1728], Host.Audio.Voices.Select(voice => Math.Round(voice.Volume, 4)));
    }

    [Fact]
    public void An_interval_sound_is_held_back_only_by_itself()
    {
        const string A = SoundConstants.Bomb, B = SoundConstants.Put_Fail;
        // The second A comes after 0.05 seconds and is held back; the third, 0.15 later, plays.
        // The last A plays with no time passed, because B came in between: only a direct repeat is
        // held back.
        foreach (var (name, wait) in new[] { (A, 0.05), (A, 0.15), (A, 0), (B, 0), (A, 0) })
        {
            audio.PlayIntervalSound(name, 0.6f, 0.1f);
            Host.Run(wait);
        }
        Assert.Equal([A, A, B, A], Host.Audio.Names);
    }

    [Fact]
    public void Music_follows_the_flags_fades_in_and_is_not_restarted_needlessly()
    {
        UseFlags("""{"bgm": 2, "game_bgm": 1}""");
        audio.CheckBgMusic(isHome: false);
        audio.BackgroundMusicFadeDown();
        Host.Run(1);
        audio.PlayBackgroundMusicForHome();
        Host.Run(3);
        Assert.Equal(0.12, audio.backgroundMusic.Volume, 4);

        audio.CheckBgMusic(isHome: false);
        audio.PlayBackgroundMusic(SoundConstants.HomeBGM, 0.5f, isFadeIn: false);
        // Neither of the two calls above started a voice, since music was already playing.
        Assert.Equal([SoundConstants.GameBGM1, SoundConstants.HomeBGM], Host.Audio.Names);

        GameOptions.Instance.IsMusicOn = false;
        audio.CheckBgMusic(isHome: true);
        Assert.False(audio.backgroundMusic.IsPlaying);
    }

    [Fact]
    public void A_cross_fade_hands_over_from_one_clip_to_the_next()
    {
        var fader = Spawn(new AudioFade());
        fader.PlayWithoutFade(audio.GetAudioClip(SoundConstants.HomeBGM)!);
        fader.CrossFade(audio.GetAudioClip(SoundConstants.GameBGM)!, 1, 0.5f, Ease.Linear, Ease.Linear);
        // Both clips have a voice from the moment of the call, the new one silent at first.
        Assert.Equal([1, 0], Host.Audio.Voices.Select(voice => voice.Volume));

        Host.Run(1.1);
        Assert.Equal([0, 1], Host.Audio.Voices.Select(voice => voice.Volume));
        Assert.False(fader.IsFading);
    }
}
