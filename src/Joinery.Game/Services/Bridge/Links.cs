namespace Joinery.Game;

/// <summary>The one way out of the game to a browser or a store. Links come from outside, so nothing else is ever opened.</summary>
public static class Links
{
    // Names in the "links" section of the operator's settings.
    public const string Rate = "rate";
    public const string Feedback = "feedback";
    public const string Share = "share";
    public const string Privacy = "privacy";

    private static readonly AppLocal<Func<string, bool>?> opener = new();

    /// <summary>Set at boot: hands a checked link to the device, and tells whether that worked.</summary>
    public static ref Func<string, bool>? Opener => ref opener.Value;

    public static bool Open(string? link) => Checked(link) is { } address && Opener?.Invoke(address) == true;

    /// <summary>Opens one of the operator's links, or tells the player why not.</summary>
    public static void OpenSetting(string name)
    {
        var link = OperatorSettings.Root.Section("links").Get(name, "", text => text.Length == 0 || Checked(text) is not null);
        if (link.Length == 0)
            TipController.Instance.ShowTip(LocalizedText.Text("link_not_set"));
        else if (!Open(link))
            TipController.Instance.ShowTip(LocalizedText.Text("link_not_opened"));
    }

    /// <summary>The link in its escaped form, if it is a web or store link.</summary>
    private static string? Checked(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "market" ? uri.AbsoluteUri : null;
}
