using System.Reflection;

namespace Joinery.Game;

/// <summary>The root of a scene: tells its object and everything under it to initialise, then to start.</summary>
public sealed class GameMaster : Component
{
    private static readonly AppLocal<GameMaster?> instance = new();

    public static GameMaster? Instance => instance.Value;

    protected override void OnWake() => instance.Value = this;

    protected override void OnStart()
    {
        Broadcast("OnInit");
        Broadcast("OnStart");
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    /// <summary>Calls a public method without parameters of that name on every component below, where there is one.</summary>
    private void Broadcast(string methodName)
    {
        foreach (var component in Node.GetAllInChildren<Component>())
        {
            if (component.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public, []) is { } method)
                method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }
}
