namespace Joinery.Game;

/// <summary>Plays a resolution's records on the views: cleared blocks tumble away, goals fly to the HUD.</summary>
public sealed partial class Eliminator : Component
{
    private static readonly AppLocal<Eliminator?> instance = new();

    public static Eliminator? Instance => instance.Value;

    protected override void OnWake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    /// <summary>
    /// After an elimination has played: coins into the HUD in level mode (3, 6, 10 or 15 for 2 to 5 resolutions),
    /// the score and combo labels in endless mode; nothing while the endless tutorial is due.
    /// </summary>
    public void AddEliminateCoins(int resolutions, Vector2 position) { }
}
