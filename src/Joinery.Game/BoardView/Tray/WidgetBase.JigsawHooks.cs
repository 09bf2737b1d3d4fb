namespace Joinery.Game;

// The moments at which a jigsaw piece changes state. The jigsaw line gives them their behaviour: the held state at the
// lift, the landed state after the snap, and the tray state when the piece is sent back.
public partial class WidgetBase
{
    partial void OnJigsawLifted();

    partial void OnJigsawLanded();

    partial void OnJigsawReturned();
}
