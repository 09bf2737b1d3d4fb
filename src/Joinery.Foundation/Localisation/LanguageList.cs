namespace Joinery.Foundation;

/// <summary>The place of one row in the language list.</summary>
public sealed class LanguageContainer : ListCellContainer<LanguageCell>;

/// <summary>The picker's rows, one to a language.</summary>
public sealed class LanguageList : ListLeader<LanguageContainer, LanguageCell, string>
{
    /// <summary>The gap that the content's layout leaves between rows.</summary>
    public float spacing;

    /// <summary>The background of a row, then that of the current language's row.</summary>
    public Sprite[] cellBgSprites = [];

    private Action? closeCallback;

    protected override float CellHeight => cellHeight + spacing;

    protected override float CellWidth => 0;

    protected override int CellColumnCount => 1;

    public void Setup(Action? onChosen) => closeCallback = onChosen;

    protected override void GetModels() => models = [.. LanguageManager.Instance.ConfigLanguage];

    protected override void ElementInit(LanguageContainer cellContainer, string dataSource, int index)
    {
        base.ElementInit(cellContainer, dataSource, index);
        var background = cellBgSprites[LanguageManager.Instance.CheckSelectLang(dataSource) ? 1 : 0];
        cellContainer.Element?.Setup(background, dataSource, () => Choose(dataSource));
    }

    private void Choose(string code)
    {
        LanguageManager.Instance.SelectLang(code);
        LoadCells(isRefresh: true);
        closeCallback?.Invoke();
    }
}
