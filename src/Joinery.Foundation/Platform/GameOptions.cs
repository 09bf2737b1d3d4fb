/*
 * Caches four player switches in fields filled at construction, so later changes made directly in
 * the stores go unseen. Each setter updates its field through Change and writes to its own store
 * only when the value differs.
 */
namespace Joinery.Foundation;

/// <summary>The player's switches. They are read once and written through when they change.</summary>
public sealed class GameOptions : Singleton<GameOptions>
{
    internal const string MusicKey = "game_bgm_on";

    // Despite its name, this key has always held the switch of the sound effects.
    internal const string SfxKey = "game_music_on";

    private const string VibrateKey = "vibrate_switch";

    /// <summary>
    /// The default for music is an A/B flag: on only when "bgm" is 2.
    /// </summary>
    private bool isMusicOn = EnginePrefs.GetBool(MusicKey, TestHelper.IsBackgroundMusicOn());
    private bool isSfxOn = EnginePrefs.GetBool(SfxKey, true);
    private bool isVibrateOn = KVStorage.GetBool(VibrateKey, true);
    /// <summary>
    /// Reg creates a DefaultAPI if none is set, so the real platform must be in place before this
    /// object is built.
    /// </summary>
    private bool isNotificationOn = Reg.PlatformAPI.IsNotificationOn();

    public bool IsMusicOn
    {
        get => isMusicOn;
        set
        {
            if (Change(ref isMusicOn, value))
                EnginePrefs.SetBool(MusicKey, value);
        }
    }

    public bool IsSfxOn
    {
        get => isSfxOn;
        set
        {
            if (Change(ref isSfxOn, value))
                EnginePrefs.SetBool(SfxKey, value);
        }
    }

    public bool IsVibrateOn
    {
        get => isVibrateOn;
        set
        {
            if (!Change(ref isVibrateOn, value))
                return;
            KVStorage.SetBool(VibrateKey, value);
            KVStorage.Flush();
        }
    }

    public bool IsNotificationOn
    {
        get => isNotificationOn;
        set
        {
            if (Change(ref isNotificationOn, value))
                Reg.PlatformAPI.SetIsNotificationOn(value);
        }
    }

    /// <summary>
    /// Assigns through the reference and reports whether the value differed: setting true over true
    /// returns false, and the caller skips its write.
    /// </summary>
    private static bool Change(ref bool option, bool value)
    {
        bool differs = option != value;
        option = value;
        return differs;
    }
}
