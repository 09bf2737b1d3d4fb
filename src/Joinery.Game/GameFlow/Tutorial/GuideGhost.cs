namespace Joinery.Game;

/// <summary>What both tutorials put on the board: the pale ghost of a piece on its target, and the hand that drags to it.</summary>
public static class GuideGhost
{
    public const float Alpha = 0.2f;

    /// <summary>Cell sizes, as the board has them.</summary>
    public const float TenCell = 94, EightCell = 118;

    /// <summary>
    /// A pale copy of a piece, lying where the piece would land with its centre on a cell. The centre is the piece's
    /// anchor cell (the middle one, or the one right of and below the middle for an even count), and that is what a
    /// piece's position names. Null without a tray.
    /// </summary>
    public static WoodyWidget? Place(WidgetDataModel piece, Cell centre, BoardZone board, WoodBuilder? tray, bool isChallenge)
    {
        var layer = board.woodParentRect;
        var ghost = tray?.widgetGenerator?.CreateWidget(
            piece, default, layer, WidgetLocationType.None, isChallenge, isGuide: true, board.gameBoardType);
        if (ghost is null)
            return null;

        ghost.Init(piece, board.gameBoardType == GameModel.Eight ? EightCell : TenCell);
        ghost.SetAlpha(Alpha);
        ghost.SetPosition(layer, board.GetUIWoodPos(centre.X, centre.Y));
        ghost.Node.IgnoresPointer = true;
        return ghost;
    }

    /// <summary>A hand under a parent that drags from one node to another, wherever each of them stands.</summary>
    public static GuideHand? Point(Node parent, Node from, Vector2 offset, Node to, Node? ghost)
    {
        if (Templates.Find(GuideHand.TemplatePath) is not { } template)
            return null;

        var hand = template.Instantiate<GuideHand>(parent);
        var start = parent.FromCanvas(from.CanvasPosition) + offset;
        var end = parent.FromCanvas(to.CanvasPosition);
        hand.Init(start.X, start.Y, end.X, end.Y, ghost);
        return hand;
    }
}
