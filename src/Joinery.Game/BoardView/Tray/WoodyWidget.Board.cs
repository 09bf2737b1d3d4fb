namespace Joinery.Game;

// The fit state that the board gives each tray piece after every move.
public sealed partial class WoodyWidget
{
    /// <summary>1 while the piece fits somewhere on the board, 0 while it fits nowhere.</summary>
    public int myState = 1;

    public int State => myState;

    /// <summary>Greys a piece that fits nowhere, and gives it its colours back when it fits again.</summary>
    public void ChangeState(int state)
    {
        if (state == myState)
            return;
        myState = state;
        foreach (var image in Node.GetAllInChildren<Image>())
            image.Grey = state == 1 ? 0 : 1;
    }
}
