namespace Joinery.Game;

/// <summary>The lose banner: slides in over a dark background, holds, leaves and destroys itself.</summary>
public sealed partial class LoseEffect : Component
{
    /// <param name="hard">Picks the banner of a hard level.</param>
    public void Show(bool hard) { }
}
