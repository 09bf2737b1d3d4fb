namespace Joinery.Foundation;

/// <summary>Content types by file extension.</summary>
public static class ContentTypeUtil
{
    private static readonly Dictionary<string, string> MimeTypes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["jpe"] = "image/jpeg",
        ["jpeg"] = "image/jpeg",
        ["jpg"] = "image/jpeg",
        ["png"] = "image/png",
    };

    /// <summary>Empty for a path without an extension; plain bytes for an extension that is not known.</summary>
    public static string GetFileContentType(string? path) =>
        Path.GetExtension(path) is ['.', .. var extension] ? MimeTypes.GetValueOrDefault(extension, "application/octet-stream") : "";
}
