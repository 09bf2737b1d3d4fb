using System.Collections;
using System.Reflection;

namespace Joinery.Host;

/// <summary>A host class as a table of its static methods, told apart by name and number of arguments.</summary>
internal sealed class HostClass : IHostClass, IEnumerable
{
    private readonly Dictionary<(string Name, int Arity), Delegate> methods = [];

    public void Add(string name, Delegate method) => methods.Add((name, method.Method.GetParameters().Length), method);

    public object? CallStatic(string method, params object?[] arguments) => methods.TryGetValue((method, arguments.Length), out var found)
        ? found.Method.Invoke(found.Target, BindingFlags.DoNotWrapExceptions, null, arguments, null)
        : throw new MissingMethodException($"The host has no {method} that takes {arguments.Length} arguments.");

    IEnumerator IEnumerable.GetEnumerator() => methods.GetEnumerator();
}
