namespace Joinery.Game;

/// <summary>One page dot under the level list; its inner dot marks the page shown.</summary>
public sealed class LevelDownDot : Component
{
    public const string TemplatePath = "Prefabs/Level/DownDot";

    public Image image = null!;
    public Image childDot = null!;
}
