using System.Text;

namespace Joinery.Foundation;

/// <summary>Writes the build record when a release is made, and reads it when the game runs.</summary>
public static class BuildInfoUtil
{
    private const string Resource = "build_info";

    private static readonly AppLocal<BuildInfo> buildInfo = new();

    public static BuildInfo BuildInfo => buildInfo.Value ??= GetBuildInfo();

    public static BuildInfo GetBuildInfo() => JsonObjectSerializer.ParseJsonFromRes<BuildInfo>(Resource) ?? new BuildInfo();

    /// <summary>Stamps the assets in <paramref name="assetsFolder"/> with the time now.</summary>
    public static void CreateAndSaveBuildInfo(string assetsFolder)
    {
        int now = TimeUtil.GetCurrentUnixTimeStamp();
        string code = TimeUtil.UnixTimeStampToDateTime(now).ToString("yyyy/MM/dd HH:mm:ss");
        WriteBuildInfo(new BuildInfo { buildCode = code, buildTimestamp = now }, assetsFolder);
    }

    public static void WriteBuildInfo(BuildInfo record, string assetsFolder) =>
        new DiskFiles(assetsFolder).Write($"{Resource}.json", Encoding.UTF8.GetBytes(FileUtils.ParseToJson(record) + "\n"));
}
