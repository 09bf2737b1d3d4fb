using System.Text.Json;

namespace Joinery.Foundation;

/// <summary>The current language and its texts.</summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    private const string LanguageKey = "language_option";
    private const string English = "en";

    private static readonly (string Code, string Name)[] Languages =
    [
        (English, "English"), ("es", "Español"), ("fr", "Français"), ("pt", "Português"), ("ru", "Русский"), ("de", "Deutsch"),
        ("kr", "한국어"), ("tw", "中文(繁體)"), ("zh", "中文(简体)"), ("jp", "日本語"), ("hi", "हिन्दी"),
    ];

    private Dictionary<string, string> texts = [];

    public LanguageManager()
    {
        string[] wishes = [EnginePrefs.GetString(LanguageKey), GetDefaultLanguage(), English];
        CurrentLang = wishes.First(ConfigLanguage.Contains);
        if (!LoadLanguage(CurrentLang) && CurrentLang != English)
            LoadLanguage(English);
    }

    public string CurrentLang { get; private set; }

    /// <summary>The language codes, in the picker's order.</summary>
    public IReadOnlyList<string> ConfigLanguage { get; } = [.. Languages.Select(language => language.Code)];

    /// <summary>The text of a key; empty when there is none.</summary>
    public string Get(string key) => texts.GetValueOrDefault(key, "");

    /// <summary>Switches language, remembers the choice and announces it.</summary>
    public void SelectLang(string lang)
    {
        if (CheckSelectLang(lang))
            return;

        CurrentLang = lang;
        EnginePrefs.SetString(LanguageKey, lang);
        LoadLanguage(lang);
        Reg.EventDispatcher.DispatchEvent(AppEventType.CHANGE_LANGUAGE);
    }

    public bool CheckSelectLang(string? lang) => lang == CurrentLang;

    /// <summary>A language's name for itself; null for an unknown code.</summary>
    public string? GetDisplayLang(string lang) => Array.Find(Languages, language => language.Code == lang).Name;

    public string? GetDisplayLang() => GetDisplayLang(CurrentLang);

    /// <summary>
    /// The code of the first of the system's languages that the game speaks; English when it speaks none of them. Other
    /// languages that the system names, such as Indonesian or Italian, are passed over.
    /// </summary>
    public string GetDefaultLanguage() =>
        App.Current.Setup.SystemLanguages.Select(CodeOf).FirstOrDefault(code => code is not null && ConfigLanguage.Contains(code))
        ?? English;

    /// <summary>The game's code for a system's language tag, such as "hi_IN.UTF-8" or "zh-Hant-TW"; null for one it does not know.</summary>
    private static string? CodeOf(string tag) => tag.ToLowerInvariant().Split('-', '_', '.', '@') switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => "tw",
        ["ja", ..] => "jp",
        ["ko", ..] => "kr",
        [var code and ("zh" or "en" or "fr" or "de" or "hi" or "id" or "it" or "pt" or "ru" or "es"), ..] => code,
        _ => null,
    };

    /// <summary>A file that is missing or broken leaves the previous texts in place.</summary>
    private bool LoadLanguage(string lang)
    {
        Fonts.Language = CurrentLang;
        try
        {
            var table = FileUtils.LoadJsonFile<Dictionary<string, string?>>($"Languages/{lang}")
                ?? throw new JsonException("No table.");
            texts = table.ToDictionary(entry => entry.Key, entry => entry.Value?.Trim() ?? "");
            return true;
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            Log.Warning($"The language '{lang}' cannot be loaded: {error.Message}");
            return false;
        }
    }
}
