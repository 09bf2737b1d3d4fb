using System.Globalization;

namespace Quillmere;

/// <summary>The plain text of the store: entries of <c>key : value : type</c>, joined by <c>" ; "</c>.</summary>
internal static class StoreFormat
{
    private const string PARAMETERS_SEPERATOR = " ; ";
    private const string KEY_VALUE_SEPERATOR = " : ";

    public static string Serialize(Dictionary<string, object> table) => string.Join(PARAMETERS_SEPERATOR, table.Select(entry =>
        string.Join(KEY_VALUE_SEPERATOR, Escape(entry.Key), Escape(TextOf(entry.Value)), entry.Value.GetType().FullName)));

    /// <exception cref="FormatException">The text is not a store.</exception>
    public static Dictionary<string, object> Deserialize(string text)
    {
        if (text.EndsWith('\n'))
            text = text[..^(text.EndsWith("\r\n", StringComparison.Ordinal) ? 2 : 1)];

        Dictionary<string, object> table = [];
        foreach (string entry in text.Split(PARAMETERS_SEPERATOR, StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = entry.Split(KEY_VALUE_SEPERATOR);
            if (parts.Length < 3)
                throw new FormatException("An entry lacks its value or its type.");
            if (parts.Length > 3)
                Log.Warning($"PrefsStore::Deserialize() parameterContent has {parts.Length} elements");

            if (Parse(Unescape(parts[1]), parts[2]) is not { } value)
                Log.Error($"Unsupported type: {parts[2]}");
            else if (!table.TryAdd(Unescape(parts[0]), value))
                throw new FormatException("A key is repeated.");
        }
        return table;
    }

    public static string TextOf(object value) =>
        value is float number ? number.ToString("G7", CultureInfo.InvariantCulture) : FormattableString.Invariant($"{value}");

    private static object? Parse(string text, string typeName)
    {
        try
        {
            return typeName switch
            {
                "System.String" => text,
                "System.Int32" => int.Parse(text, CultureInfo.InvariantCulture),
                "System.Boolean" => bool.Parse(text),
                "System.Single" => float.Parse(text, CultureInfo.InvariantCulture),
                "System.Int64" => long.Parse(text, CultureInfo.InvariantCulture),
                _ => null,
            };
        }
        catch (OverflowException error)
        {
            throw new FormatException($"A number is too large for {typeName}.", error);
        }
    }

    private static string Escape(string text) => text.Replace(@"\", @"\\").Replace(";", @"\;").Replace(":", @"\:");

    private static string Unescape(string text) => text.Replace(@"\;", ";").Replace(@"\:", ":").Replace(@"\\", @"\");
}
