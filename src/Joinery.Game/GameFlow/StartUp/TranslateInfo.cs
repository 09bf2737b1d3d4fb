namespace Joinery.Game;

/// <summary>What the level start card hands to the game when it starts a level.</summary>
public sealed class TranslateInfo
{
    /// <summary>The card's goal panel, which flies into the HUD as the level starts.</summary>
    public Node? goalContent;
}
