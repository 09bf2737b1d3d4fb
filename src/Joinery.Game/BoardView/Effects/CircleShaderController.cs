namespace Joinery.Game;

/// <summary>The tutorial's spotlight: dims the screen except for a circle over its target.</summary>
public sealed partial class CircleShaderController : Component
{
    public void SetTarget(Node target) { }
}
