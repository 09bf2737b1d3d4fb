using System.Text.Json.Serialization;

namespace Zentrik.Core;

/// <summary>One decor over a cell; also its record in level files and saves.</summary>
public sealed class DecorData
{
    public int X;
    public int Y;
    public DecorType Type;
    public int Layers;
    public bool hasEliminated;
    public int SizeW;
    public int SizeH;

    /// <summary>For an extra cell of a multi-cell decor: its master, the top-left cell.</summary>
    [JsonIgnore] public DecorData? dependDecor;

    /// <summary>For a master: its extra cells.</summary>
    [JsonIgnore] public List<DecorData>? associatedDecors;

    public DecorData()
    {
    }

    public DecorData(int x, int y, DecorType type) => (X, Y, Type) = (x, y, type);

    /// <summary>Makes a decor one column wide with a layer for each cell of its height.</summary>
    public DecorData(int x, int y, int height, DecorType type) : this(x, y, type) => (SizeW, SizeH, Layers) = (1, height, height);

    public bool IsMoreSpaceBlock => SizeW != 0 && SizeH != 0;

    public bool IsAssociatedBlock => dependDecor != null;
}
