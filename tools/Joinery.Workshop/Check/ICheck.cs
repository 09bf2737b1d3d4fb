namespace Joinery.Workshop;

/// <summary>One lint over the committed data, found by `check` through reflection. Needs a constructor without arguments.</summary>
public interface ICheck
{
    /// <summary>The word that picks it on the command line, such as "levels".</summary>
    string Name { get; }

    /// <summary>Every fault found, one line each, naming the file and what is wrong. None means the data is sound.</summary>
    IEnumerable<string> Run();
}
