namespace Joinery.Game;

/// <summary>
/// The platform code around the game. The game reaches it through classes bound by name; it answers between frames, by
/// calling a named method on a named scene object.
/// </summary>
public interface IHostLayer
{
    /// <summary>The package id under which the application is running.</summary>
    string ApplicationId { get; }

    /// <summary>The class of that full name, or null when the host has none.</summary>
    IHostClass? Bind(string className);
}

/// <summary>One class of the host layer. Arguments and results are texts, booleans, 32-bit integers and doubles.</summary>
public interface IHostClass
{
    object? CallStatic(string method, params object?[] arguments);
}
