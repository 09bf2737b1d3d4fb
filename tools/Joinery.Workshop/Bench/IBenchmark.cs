namespace Joinery.Workshop;

/// <summary>A measurement that `bench` finds by reflection. The class needs a constructor without arguments.</summary>
public interface IBenchmark
{
    /// <summary>The word that picks it on the command line.</summary>
    string Name { get; }

    IEnumerable<Figure> Run();
}
