using System.Reflection;

namespace Joinery.Engine;

/// <summary>The current scene, and changing it. A scene is a template registered with <see cref="SceneAttribute"/>.</summary>
public static class Scenes
{
    /// <summary>The current scene's node. It covers the canvas; all below it is destroyed by the next load.</summary>
    public static Node Root => Stage.Scene;

    /// <summary>The parent of objects that survive scene loads. It covers the canvas and is drawn over the scene.</summary>
    public static Node Persistent => Stage.Persistent;

    public static string CurrentName => Root.Name;

    public static bool IsLoading => Stage.RequestedScene is not null;

    private static Stage Stage => App.Current.Stage;

    /// <summary>Asks for a scene. It replaces the current one at the start of the next frame; the last request wins.</summary>
    public static void Load(string name) => Stage.RequestedScene = name;

    public static void KeepAcrossLoads(Node node) => node.SetParent(Persistent);

    /// <summary>The first live node of that name.</summary>
    public static Node? FindNode(string name) => FindNode(Stage.Root, name);

    /// <summary>The first component of that type on a live node.</summary>
    public static T? Find<T>()
        where T : Component => FindAll<T>().FirstOrDefault();

    public static List<T> FindAll<T>()
        where T : Component => Stage.Root.GetAllInChildren<T>().FindAll(component => component.Node.IsLive);

    /// <summary>Calls a public method, which takes one text or nothing, on every component of a named node that has it.</summary>
    /// <returns>Whether anything received the call.</returns>
    public static bool Send(string nodeName, string methodName, string text)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        bool received = false;
        foreach (var component in FindNode(nodeName)?.ComponentList.ToArray() ?? [])
        {
            var type = component.GetType();
            if ((type.GetMethod(methodName, Public, [typeof(string)]) ?? type.GetMethod(methodName, Public, [])) is not { } method)
                continue;
            object[] arguments = method.GetParameters().Length == 0 ? [] : [text];
            component.Call(target => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null));
            received = true;
        }

        return received;
    }

    internal static void ApplyRequestedLoad()
    {
        if (Stage.RequestedScene is { } name)
            Replace(name);
    }

    private static void Replace(string name) => App.Current.Guard(() =>
    {
        Stage.RequestedScene = null;
        var template = Templates.Require(SceneAttribute.Folder + name);
        Root.Destroy();
        Stage.Scene = template.Create().Stretched();
        Root.Name = name;
        Root.SetParent(Stage.Root);
        Root.SendToBack();
    });

    private static Node? FindNode(Node under, string name)
    {
        var match = under.Name == name ? under : null;
        for (int i = 0; match is null && i < under.Children.Count; i++)
            match = under.Children[i].IsLive ? FindNode(under.Children[i], name) : null;
        return match;
    }
}
