namespace Joinery.Workshop;

/// <summary>The game screens: the home page, a level at its start and in play, and an endless game.</summary>
public sealed class GameGallery : IGallery
{
    public IEnumerable<Shot> Shots() =>
    [
        new("game/level-1", studio => studio.Host.Run(3)) { WholeGame = true },
        new("game/home", studio => studio.Host.Run(2)) { WholeGame = true, Prepare = () => UserData.Instance.ForceSetCurrentLevel(24) },
        new("game/level-24", EnterLevel) { WholeGame = true, Prepare = () => UserData.Instance.ForceSetCurrentLevel(24) },
        new("game/endless", EnterEndless) { WholeGame = true, Prepare = () => UserData.Instance.ForceSetCurrentLevel(24) },
    ];

    private static void EnterLevel(Studio studio)
    {
        studio.Host.Run(2);
        studio.Host.Tap(Scenes.FindNode("LevelButton")!);
        studio.Host.Run(4);
    }

    private static void EnterEndless(Studio studio)
    {
        studio.Host.Run(2);
        studio.Host.Tap(Scenes.FindNode("EndlessButton")!);
        studio.Host.Run(4);
    }
}
