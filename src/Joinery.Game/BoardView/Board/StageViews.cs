namespace Joinery.Game;

/// <summary>A key's view, told which lock it will fly to when it goes.</summary>
public interface IKeyView
{
    void SetOpenLock(BaseBlock? openLock);
}

/// <summary>A mole's view, which ducks into its hole and comes back out.</summary>
public interface IMoleView
{
    void PlayHideAnim(Action action);

    void PlayShowAnim(Action complete);
}
