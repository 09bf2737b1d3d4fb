namespace Joinery.Game;

/// <summary>Makes the piece views of the tray and keeps their list, in slot order.</summary>
public sealed partial class WidgetGenerator
{
    /// <summary>The tray's pieces, in slot order.</summary>
    public List<WoodyWidget> widgets = [];

    /// <summary>Re-creates the tray from the level's cached pieces, each sliding in over 0.5 s, and empties that list.</summary>
    public void RestoreWidgets(LevelInfo levelInfo, GameModel boardType, Action? onComplete) { }

    /// <summary>Adds a piece to the tray list and its record to the dealer.</summary>
    public void AddWidget(WoodyWidget widget) => widgets.Add(widget);

    /// <summary>Takes a piece off the tray list; with <paramref name="alsoRecord"/> its record leaves the dealer too.</summary>
    public void RemoveWidget(WoodyWidget widget, bool alsoRecord) => widgets.Remove(widget);

    /// <summary>A free-standing piece view.</summary>
    public WoodyWidget? CreateWidget(WidgetDataModel model, BlockTypeStruct carried, Node parent, Vector2 location,
        bool isChallenge, bool isGuide, GameModel boardType) => null;

    /// <summary>Deals that many tray pieces and returns the tray list.</summary>
    public List<WoodyWidget> CreateNewWidgets(int count) => widgets;
}
