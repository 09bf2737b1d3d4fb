using System.Globalization;

namespace Joinery.Foundation;

/// <summary>Binds the label on its node to a text key, in whatever the language is. Its statics are how code gets texts.</summary>
public sealed class LocalizedText : Component
{
    public string localizedKey = "";
    public bool toUpper;
    public bool refreshWhenLangChanged = true;

    // How each language groups the digits of a large number; the others write 18,500.
    private static readonly Dictionary<string, NumberFormatInfo> DigitGroups = new()
    {
        ["de"] = GroupedBy("."),
        ["es"] = GroupedBy("."),
        ["pt"] = GroupedBy("."),
        ["fr"] = GroupedBy("\u00A0"),
        ["ru"] = GroupedBy("\u00A0"),
    };

    /// <summary>The text of a key; empty when there is none.</summary>
    public static string Text(string key) => LanguageManager.Instance.Get(key);

    /// <summary>The text of a key with the arguments in place of {0}, {1} and so on.</summary>
    public static string Format(string key, params object?[] args) => string.Format(Text(key), args);

    /// <summary>A count with its digits grouped as the reader's language groups them: 18,500, 18.500 or 18 500.</summary>
    public static string Count(long value) => value.ToString("n0", CountFormat);

    /// <summary>Reads back what <see cref="Count"/> wrote, as a counter that counts on from what it shows must.</summary>
    public static bool TryReadCount(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowThousands, CountFormat, out value);

    private static NumberFormatInfo CountFormat =>
        DigitGroups.GetValueOrDefault(LanguageManager.Instance.CurrentLang, NumberFormatInfo.InvariantInfo);

    private static NumberFormatInfo GroupedBy(string separator) =>
        NumberFormatInfo.ReadOnly(new NumberFormatInfo { NumberGroupSeparator = separator });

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
        EngineUtil.AdjustOutline(Node.Get<Label>());
    }

    protected override void OnDestroy() => Reg.EventDispatcher.RemoveEventListener(AppEventType.CHANGE_LANGUAGE, Refresh);

    /// <summary>A key without a text leaves the label as it is.</summary>
    private void Refresh(AppEvent? _ = null)
    {
        if (Text(localizedKey) is { Length: > 0 } text)
            Node.Get<Label>()?.Text = toUpper ? text.ToUpperInvariant() : text;
    }
}
