namespace Joinery.Engine;

/// <summary>The languages that a Unix desktop asks for, read from its locale variables.</summary>
public static class SystemLocale
{
    /// <summary>Where the locale of messages is read from; the first of them that is set wins.</summary>
    private static readonly string[] MessageVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The tags, most wanted first: the list in LANGUAGE, then the locale of messages. The plain "C" and "POSIX" locales
    /// name no language and are left out.
    /// </summary>
    public static IReadOnlyList<string> Languages(Func<string, string?> variable)
    {
        var wanted = (variable("LANGUAGE") ?? "").Split(':', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).ToList();
        if (MessageVariables.Select(variable).FirstOrDefault(value => !string.IsNullOrWhiteSpace(value)) is { } messages)
            wanted.Add(messages.Trim());
        return [.. wanted.Where(tag => !IsPlain(tag))];
    }

    private static bool IsPlain(string tag) => tag.Split('.', '@')[0] is "C" or "POSIX" or "";
}
