using System.Text;

namespace Joinery.Host;

/// <summary>Where analytics end: one JSON array a line in the data folder. A full file replaces the one before it.</summary>
public static class AnalyticsFile
{
    public const string Name = "analytics.log";
    public const string PreviousName = "analytics.1.log";
    public const int MaxBytes = 256 << 10;

    private static readonly AppLocal<long> length = new(() => DataFolder.List().FirstOrDefault(file => file.Name == Name).Length);

    /// <summary>Appends the time, the kind of event and its fields.</summary>
    public static void Write(string kind, params string?[] fields)
    {
        if (!HostSettings.IsAnalyticsOn)
            return;

        string?[] record = [Time.Clock.GetUtcNow().ToString("s") + "Z", kind, .. fields];
        var line = Encoding.UTF8.GetBytes(JsonObjectSerializer.ConvertToJson(record, isCompressed: true) + "\n");
        if (length.Value + line.Length > MaxBytes)
        {
            if (line.Length > MaxBytes || !DataFolder.Move(Name, PreviousName))
                return;
            length.Value = 0;
        }

        if (DataFolder.Append(Name, line))
            length.Value += line.Length;
    }
}
