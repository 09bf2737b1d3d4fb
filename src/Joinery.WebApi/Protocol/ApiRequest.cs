namespace Joinery.WebApi;

/// <summary>One request, free of whatever carried it.</summary>
/// <param name="Path">The URL's path, with its leading slash.</param>
/// <param name="Query">The URL's query as it was sent, still percent-encoded.</param>
public sealed record ApiRequest(string Method, string Path, string Query, ReadOnlyMemory<byte> Body)
{
    /// <summary>The first value of a query parameter, or null when the query lacks it.</summary>
    public string? Parameter(string key)
    {
        foreach (var pair in Query.TrimStart('?').Split('&'))
        {
            if (pair.Split('=', 2) is [var name, var value] && name == key)
                return Uri.UnescapeDataString(value);
        }

        return null;
    }
}
