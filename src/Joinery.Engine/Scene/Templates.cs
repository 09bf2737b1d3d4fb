/*
 * Maps resource paths to templates, one table per app. Marked methods are found by scanning an
 * assembly, and that scan is cached for the whole process; other builders are registered directly.
 * Registration must come before lookup, and a later one for the same path replaces the earlier.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Joinery.Engine;

/// <summary>The app's templates by resource path.</summary>
public static class Templates
{
    private static readonly ConcurrentDictionary<Assembly, KeyValuePair<string, Template>[]> declared = new();
    private static readonly AppLocal<Dictionary<string, Template>> byPath = new(() => []);

    /// <summary>Registers every method of the assembly that is marked with <see cref="TemplateAttribute"/>.</summary>
    public static void Register(Assembly assembly)
    {
        foreach (var (path, template) in declared.GetOrAdd(assembly, Discover))
            byPath.Value[path] = template;
    }

    public static void Register(string path, Func<Node> build) => byPath.Value[path] = Named(path, build);

    public static Template? Find(string path) => byPath.Value.GetValueOrDefault(path);

    public static Template Require(string path) => Find(path) ?? throw new KeyNotFoundException($"There is no template \"{path}\".");

    public static T Instantiate<T>(string path, Node? parent = null)
        where T : class => Require(path).Instantiate<T>(parent);

    /// <summary>
    /// The copy's name is the part after the last slash: "Scenes/Menu" gives "Menu". Without a
    /// slash LastIndexOf gives -1, so the whole path is kept.
    /// </summary>
    private static Template Named(string path, Func<Node> build) => new(path[(path.LastIndexOf('/') + 1)..], build);

    /// <summary>
    /// CreateDelegate throws for a marked method that takes parameters or returns no reference
    /// type, which fails the whole scan. Several marks on one method share its delegate.
    /// </summary>
    private static KeyValuePair<string, Template>[] Discover(Assembly assembly)
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return
        [
            .. from type in assembly.GetTypes()
               from method in type.GetMethods(Static)
               where method.IsDefined(typeof(TemplateAttribute), inherit: false)
               let build = method.CreateDelegate<Func<object>>()
               from mark in method.GetCustomAttributes<TemplateAttribute>()
               select KeyValuePair.Create(mark.Path, Named(mark.Path, () => NodeOf(build()))),
        ];
    }

    /// <summary>
    /// The return type is checked only here, when a copy is built, not at registration.
    /// </summary>
    private static Node NodeOf(object built) => built as Node ?? ((Component)built).Node;
}
