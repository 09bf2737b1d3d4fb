using System.Globalization;

namespace Joinery.Foundation;

/// <summary>How both key-value stores keep lists and dates as text. Null stands for a key that is not there.</summary>
internal static class StoredText
{
    public static string? Of(IReadOnlyCollection<int>? list) => list.IsNullOrEmpty() ? null : string.Join(',', list);

    public static string? Of(DateTime? date) => date?.ToString("G", CultureInfo.InvariantCulture);

    public static List<int>? ToIntList(string? text) => text is null ? null : [.. EngineUtil.ToIntQueue(text)];

    public static DateTime ToDateTime(string? text, DateTime? defaultValue) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : defaultValue ?? TimeUtil.ServerTime;
}
