namespace Joinery.Game;

// How a jigsaw piece's states follow its drag: its board look is always shown, at the jigsaw tray's scale while it rests.
public partial class WidgetBase
{
    /// <summary>Held: the piece leaves the board's model, and its cells take their full size.</summary>
    private void OnJigsawLifted()
    {
        SetPuzzleGameStatesOnDrag();
        moveChildRectTransform.SetScale(1 / BaseBlock.PuzzleScale);
    }

    /// <summary>Landed: the board look goes back where it was, and the piece moves by as much, so nothing shifts.</summary>
    private void OnJigsawLanded()
    {
        var lifted = moveChildRectTransform.AnchoredPosition;
        moveChildRectTransform.AnchoredPosition = dragOffsetLast;
        Node.AnchoredPosition += lifted - dragOffsetLast;
        moveChildRectTransform.IgnoresPointer = true;
    }

    /// <summary>Sent back to the tray.</summary>
    private void OnJigsawReturned()
    {
        moveChildRectTransform.SetScale(1);
        moveChildRectTransform.IgnoresPointer = false;
        OnPuzzleGameResetPosition();
    }
}
