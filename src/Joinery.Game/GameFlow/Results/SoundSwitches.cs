namespace Joinery.Game;

/// <summary>The music and sound buttons of the pause and settings dialogs, with their on and off icons.</summary>
public sealed class SoundSwitches(Image musicImage, Image soundImage, bool isHome)
{
    private static GameOptions Options => GameOptions.Instance;

    /// <summary>Brings the music in line with its switch, and both icons.</summary>
    public void Refresh()
    {
        AudioController.Instance.CheckBgMusic(isHome);
        musicImage.Sprite = Options.IsMusicOn ? MusicOn : MusicOff;
        soundImage.Sprite = Options.IsSfxOn ? SoundOn : SoundOff;
    }

    public void ToggleMusic()
    {
        Options.IsMusicOn = !Options.IsMusicOn;
        Refresh();
        Sounds.Click();
    }

    /// <summary>The click is heard when the sound comes on, and not when it goes off.</summary>
    public void ToggleSound()
    {
        Options.IsSfxOn = !Options.IsSfxOn;
        soundImage.Sprite = Options.IsSfxOn ? SoundOn : SoundOff;
        Sounds.Click();
    }

    private static Sprite MusicOn => SpritesVars.Instance.onMusicSprite ?? Sprite.Get("Icons/music");

    private static Sprite MusicOff => SpritesVars.Instance.offMusicSprite ?? Sprite.Get("Icons/music_off");

    private static Sprite SoundOn => SpritesVars.Instance.onSoundSprite ?? Sprite.Get("Icons/sound");

    private static Sprite SoundOff => SpritesVars.Instance.offSoundSprite ?? Sprite.Get("Icons/sound_off");
}
