namespace Joinery.Game;

// The fit state that the board gives each tray piece after every move.
public sealed partial class WoodyWidget
{
    /// <summary>1 while the piece fits somewhere on the board, 0 while it fits nowhere.</summary>
    public int myState = 1;

    public int State => myState;

    /// <summary>Greys the tiles of a piece that fits nowhere, and gives them their look back when it fits again.</summary>
    public void ChangeState(int state)
    {
        if (state == myState)
            return;
        myState = state;
        if (locationType == WidgetLocationType.None)
            return;
        Reg.PlatformAPI.PrintLog($"WidgetLocationType.{locationType}");
        foreach (var row in woodyBlockStaticConfig)
        {
            foreach (var tile in row)
                tile?.ChangeState(locationType, state);
        }
    }
}
