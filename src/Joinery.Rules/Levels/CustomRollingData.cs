namespace Zentrik.Core;

/// <summary>One cycle of cells along which a boss board rolls.</summary>
public sealed class CustomRollingData
{
    public int Id;

    /// <summary>Cell indices, in the order of travel.</summary>
    public List<int> RollingList = [];

    public CustomRollingData()
    {
    }

    public CustomRollingData(int id) => Id = id;

    public override string ToString() => $"Line_{Id}";
}
