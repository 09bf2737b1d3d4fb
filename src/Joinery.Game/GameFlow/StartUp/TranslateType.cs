namespace Joinery.Game;

/// <summary>Why a page is being shown.</summary>
public enum TranslateType
{
    /// <summary>The first showing.</summary>
    Init,

    /// <summary>Back to the level map after a win, which the map pays.</summary>
    Finish,

    /// <summary>The level map treats it like <see cref="Finish"/>.</summary>
    FinishBack,

    /// <summary>A return that prepares no new game.</summary>
    Back,

    /// <summary>The same level again.</summary>
    Retry,

    /// <summary>Straight to the game page.</summary>
    ForceEnter,

    None,
}
