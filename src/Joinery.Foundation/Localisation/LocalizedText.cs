namespace Joinery.Foundation;

/// <summary>Binds the label on its node to a text key, in whatever the language is. Its statics are how code gets texts.</summary>
public sealed class LocalizedText : Component
{
    public string localizedKey = "";
    public bool toUpper;
    public bool refreshWhenLangChanged = true;

    /// <summary>The text of a key; empty when there is none.</summary>
    public static string Text(string key) => LanguageManager.Instance.Get(key);

    /// <summary>The text of a key with the arguments in place of {0}, {1} and so on.</summary>
    public static string Format(string key, params object?[] args) => string.Format(Text(key), args);

    public void SetKey(string key)
    {
        localizedKey = key;
        Refresh();
    }

    protected override void OnWake()
    {
        Refresh();
        if (refreshWhenLangChanged)
            Reg.EventDispatcher.AddEventListener(AppEventType.CHANGE_LANGUAGE, Refresh);
    }

    protected override void OnDestroy() => Reg.EventDispatcher.RemoveEventListener(AppEventType.CHANGE_LANGUAGE, Refresh);

    /// <summary>A key without a text leaves the label as it is.</summary>
    private void Refresh(AppEvent? _ = null)
    {
        if (Text(localizedKey) is { Length: > 0 } text)
            Node.Get<Label>()?.Text = toUpper ? text.ToUpperInvariant() : text;
    }
}
