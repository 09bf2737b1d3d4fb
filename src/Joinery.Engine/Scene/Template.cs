namespace Joinery.Engine;

/// <summary>A recipe for a tree of nodes.</summary>
public sealed class Template(string name, Func<Node> build)
{
    /// <summary>The name that each copy's top node gets.</summary>
    public string Name => name;

    /// <summary>A detached copy, whose components have not woken yet.</summary>
    public Node Create()
    {
        var node = build();
        node.Name = name;
        return node;
    }

    /// <summary>A copy under <paramref name="parent"/>, by default the current scene.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = Create();
        node.SetParent(parent ?? Scenes.Root);
        return node;
    }

    public T Instantiate<T>(Node? parent = null)
        where T : class => Instantiate(parent).Require<T>();
}

/// <summary>Registers a static method without parameters, which returns a detached node or a component on one, under a resource path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Registers a template as the scene of that name. Its top node becomes <see cref="Scenes.Root"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : TemplateAttribute(Folder + name)
{
    public const string Folder = "Scenes/";
}
