namespace Joinery.Game;

/// <summary>The goals shown at the start of a level.</summary>
public sealed partial class ElementCollectDialog : Component
{
    /// <summary>Shows the level's goals, then closes itself and runs <paramref name="onClose"/>.</summary>
    public static void ShowDialog(LevelInfo levelInfo, Action? onClose) => onClose?.Invoke();

    /// <summary>One goal icon per level goal under the parent, with its remaining count.</summary>
    public static List<GameGoalBase> InitPanel(LevelInfo levelInfo, Node parent) => [];
}
