namespace Joinery.Workshop;

/// <summary>
/// The music coming out of the speakers, held to the page on screen: the home page plays its music, a game the game's, and
/// nothing plays with music switched off. Read from the voices that the game's audio started, not from the game's own note
/// of what it plays.
/// </summary>
public sealed class MusicHeard(RecordingAudioOutput audio)
{
    /// <summary>The music clips, by the page that plays them.</summary>
    private static readonly string[] musicClips = [SoundConstants.HomeBGM, SoundConstants.GameBGM, SoundConstants.GameBGM1, SoundConstants.GameBGM2];

    /// <summary>The voices of music started and not stopped; the output keeps only its latest voices, so they are kept here.</summary>
    private readonly HashSet<Voice> music = [];
    private Voice? lastVoice;

    /// <summary>What the speakers play where the page plays other music, or null when they agree.</summary>
    public string? Mismatch(bool atBoard)
    {
        var voices = audio.Voices;
        int from = lastVoice is null ? 0 : voices.LastIndexOf(lastVoice) + 1;
        music.UnionWith(voices.Skip(from).Where(voice => Array.IndexOf(musicClips, voice.Clip.Name) >= 0));
        lastVoice = voices.Count > 0 ? voices[^1] : null;
        music.RemoveWhere(voice => voice.IsStopped);

        var playing = music.Where(voice => !voice.IsPaused).Select(voice => voice.Clip.Name).ToList();
        var page = atBoard ? "the game" : "the home page";
        string? expected = !GameOptions.Instance.IsMusicOn ? null
            : atBoard ? TestHelper.GameBackgroundMusic() switch { 1 => SoundConstants.GameBGM1, 2 => SoundConstants.GameBGM2, _ => SoundConstants.GameBGM }
            : SoundConstants.HomeBGM;
        if (expected is null)
            return playing.Count == 0 ? null : $"music is switched off, yet {Soak.Names(playing)} plays on {page}";
        return playing.Count == 1 && playing[0] == expected ? null : $"{page} plays {Soak.Names(playing)}, where its music is {expected}";
    }
}
