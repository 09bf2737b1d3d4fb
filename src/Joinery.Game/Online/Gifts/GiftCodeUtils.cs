namespace Joinery.Game;

/// <summary>The forms of a gift code and of the link that carries one.</summary>
public static class GiftCodeUtils
{
    public const int CodeLength = 9;

    public static bool IsGiftCode(string? text) => text is { Length: CodeLength } && text.All(char.IsAsciiLetterOrDigit);

    /// <summary>A link's parameters, not percent-decoded; a repeated key's values are joined by commas. Null without a query.</summary>
    public static Dictionary<string, string>? ParseQueryParameters(Uri? uri) => uri is not { Query.Length: > 0 } ? null : uri.Query
        .TrimStart('?')
        .Split('&', ';')
        .Select(piece => piece.Split('=', StringSplitOptions.RemoveEmptyEntries))
        .Where(parts => parts.Length > 0)
        .GroupBy(parts => parts[0], parts => string.Join('=', parts[1..]))
        .ToDictionary(values => values.Key, values => string.Join(',', values));
}
