/*
 * Shows a language's own name, coloured by whether that language is the current one. LanguageList
 * hands Setup the background, code and click action; OnClick runs that action before it recolours.
 */
namespace Joinery.Foundation;

/// <summary>One row of the language picker.</summary>
public sealed class LanguageCell : ListCell<string>
{
    private static readonly Color YellowColor = Color.Hex(0xF2D49E);
    private static readonly Color WhiteColor = Color.Hex(0xFFF8EC);

    public Label text = null!;
    public Image bgImage = null!;

    public string languageName { get; private set; } = "";

    public override void SetData(string dataSource) => text.Text = LanguageManager.Instance.GetDisplayLang(dataSource) ?? "";

    public void Setup(Sprite sprite, string name, Action onClick)
    {
        bgImage.Sprite = sprite;
        // Must be set before Recolour, which compares this code with the current language.
        languageName = name;
        SetClickEvent(onClick);
        Recolour();
    }

    public void OnClick()
    {
        // Runs first, so the language has already switched when the event goes out.
        onClickEvent?.Invoke();
        Reg.EventDispatcher.DispatchEvent(AppEventType.CHANGE_LANGUAGE);
        Recolour();
    }

    private void Recolour() => text.Color = LanguageManager.Instance.CheckSelectLang(languageName) ? WhiteColor : YellowColor;
}
