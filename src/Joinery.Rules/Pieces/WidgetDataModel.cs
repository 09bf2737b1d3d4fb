using System.Text.Json.Serialization;

namespace Zentrik.Core;

/// <summary>One offered piece; also its record in level files and saves.</summary>
public sealed class WidgetDataModel
{
    /// <summary>The shape's id; 0 or less for a free-form grid, which is set through <see cref="Config"/>.</summary>
    public int Id;

    /// <summary>The tray slot, from the left.</summary>
    public int Index;
    public int X;
    public int Y;

    /// <summary>Clockwise quarter turns.</summary>
    public int RotationIndex;
    public int HintIndex;
    public int GuideIndex;
    public int PutDownIndex;
    public BlockTypeStruct BlockTypeStruct;

    private int[][] freeForm = [];

    public WidgetDataModel()
    {
    }

    public WidgetDataModel(int id, int index, int x, int y) => (Id, Index, X, Y) = (id, index, x, y);

    /// <summary>The piece's cells as it is turned now. It always follows <see cref="Id"/> and <see cref="RotationIndex"/>.</summary>
    [JsonIgnore]
    public int[][] Config
    {
        get => WidgetData.GetWidgetByRotation(Id, RotationIndex) ?? freeForm;
        set => freeForm = value;
    }

    public int[][] GetConfig() => Config;

    public void Rotate() => Rotate((RotationIndex + 1) % 4);

    public void Rotate(int rotationIndex) => RotationIndex = rotationIndex;

    public void RandomRotate() => Rotate(Rng.Range(0, 4));

    public override string ToString() => $"Id {Id} | Index {Index} | X {X} | Y {Y}";
}
