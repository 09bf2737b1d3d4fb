namespace Joinery.Game;

/// <summary>A tray piece: lifted, dragged, dropped on the board or sent home; turned by the rotate prop.</summary>
public sealed partial class WoodyWidget : WidgetBase
{
    /// <summary>Turns the piece back to the record's first rotation.</summary>
    public void RetractWidget(RotationBlockType record, Action? onComplete) { }
}
