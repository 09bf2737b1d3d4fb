namespace Joinery.Engine;

/// <summary>The top of an app's tree: the current scene, and over it whatever outlives scenes.</summary>
internal sealed class Stage
{
    public Stage()
    {
        Root.BecomeRoot();
        Scene = Root.Child("").Stretched();
        Persistent = Root.Child("Persistent").Stretched();
    }

    public Node Root { get; } = new("Stage") { Size = Screen.CanvasSize };

    public Node Persistent { get; }

    public Node Scene { get; set; }

    public string? RequestedScene { get; set; }
}
