namespace Joinery.Foundation;

/// <summary>When this copy of the game was built.</summary>
public sealed class BuildInfo
{
    public string? buildCode;

    /// <summary>Unix seconds.</summary>
    public long buildTimestamp;

    /// <summary>Empty for a build without a record.</summary>
    public static string BuildCode => BuildInfoUtil.BuildInfo.buildCode ?? "";

    public static long BuildTimestamp => BuildInfoUtil.BuildInfo.buildTimestamp;
}
