namespace Joinery.Foundation;

/// <summary>The language picker. Choosing a language closes it.</summary>
public sealed class LanguageDialog : Dialog
{
    public LanguageList languageList = null!;

    public static void ShowDialog() => DialogUtil.ShowDialog(nameof(LanguageDialog));

    public override void Show()
    {
        base.Show();
        languageList.Setup(Close);
    }

    /// <summary>The close button.</summary>
    public void HandleClose()
    {
        if (isAnimationTranslate || isClosed)
            return;
        isClosed = true;
        Close();
    }
}
