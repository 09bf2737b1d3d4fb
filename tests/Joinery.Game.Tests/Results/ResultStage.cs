namespace Joinery.Game.Tests;

/// <summary>
/// An empty stage on which result dialogs open as the game would open them, with small level files behind it, so that
/// the ways out of a dialog can load the game's scenes.
/// </summary>
public abstract class ResultStage : ScriptedGame
{
    /// <summary>Outlasts a dialog's entrance and a button's guard against double taps.</summary>
    protected const double Beat = 0.6;

    private const string SmallLevel = """{"Width": 10, "Goals": [{"type": 1, "total": 5}]}""";

    protected readonly List<string> heard = [];

    protected ResultStage()
    {
        for (var level = 1; level <= 110; level++)
        {
            Assets.Substitute("DataFile/MainGameLevels/Level_" + level, SmallLevel);
            Assets.Substitute("DataFile/PuzzleGameLevels/Level_" + level, SmallLevel);
        }

        Assets.Substitute("DataFile/Level_Challenge", """{"Width": 10}""");
        foreach (var type in new[] { AppEventType.GAME_PAUSE, AppEventType.GAME_RESUME })
            Reg.EventDispatcher.AddEventListener(type, _ => heard.Add(type.ToString()));
    }

    protected int Coins => UserData.Instance.Coins;

    protected Action Note(string what) => () => heard.Add(what);

    protected int Heard(string what) => heard.Count(call => call == what);

    /// <summary>The dialog of that kind on top, once it has come to rest.</summary>
    protected T Shown<T>()
        where T : Dialog
    {
        Assert.True(game.RunUntil(() => Dialog.OpenDialogs is [.., T], 5), $"No {typeof(T).Name} showed.");
        game.Run(Beat);
        return (T)Dialog.OpenDialogs[^1];
    }

    protected void Tap(Component part, double then = Beat)
    {
        game.Tap(part.Node);
        game.Run(then);
    }

    /// <summary>The back key, as the game screens hand it to the dialogs.</summary>
    protected void PressBack(double then = Beat)
    {
        Dialog.TryCloseDialog();
        game.Run(then);
    }

    /// <summary>Makes a due interstitial ready, so that leaving a dialog shows one first.</summary>
    protected void DueInterstitial()
    {
        UserStrategy.RecordInterstialShowTime();
        Skip(4000);
        host.Answers["isAdLoadedWhenShow"] = true;
    }

    protected void CloseInterstitial()
    {
        HostCallbacks.ToStore("OnInterstitialAdClose", AdViewIDConstants.WinPage.ToString());
        game.Run(Beat);
    }
}
