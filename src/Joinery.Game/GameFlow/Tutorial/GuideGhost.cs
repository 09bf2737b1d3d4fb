namespace Joinery.Game;

/// <summary>What both tutorials put on the board: the pale ghost of a piece on its target, and the hand that drags to it.</summary>
public static class GuideGhost
{
    public const float Alpha = 0.2f;

    /// <summary>Cell sizes, as the board has them.</summary>
    public const float TenCell = 94, EightCell = 118;

    /// <summary>A pale copy of a piece, lying where the piece would land with its centre on a cell. Null without a tray.</summary>
    public static WoodyWidget? Place(WidgetDataModel piece, Cell centre, BoardZone board, WoodBuilder? tray, bool isChallenge)
    {
        var layer = board.woodParentRect;
        var ghost = tray?.widgetGenerator?.CreateWidget(
            piece, default, layer, WidgetLocationType.None, isChallenge, isGuide: true, board.gameBoardType);
        if (ghost is null)
            return null;

        ghost.Init(piece, board.gameBoardType == GameModel.Eight ? EightCell : TenCell);
        ghost.SetAlpha(Alpha);
        ghost.SetPosition(layer, CentreOf(piece, centre, board));
        ghost.Node.IgnoresPointer = true;
        return ghost;
    }

    /// <summary>The middle of the cells that a piece covers with its centre on a cell, in the board's cell layer.</summary>
    public static Vector2 CentreOf(WidgetDataModel piece, Cell centre, BoardZone board)
    {
        var grid = piece.Config;
        var (columns, rows) = grid.Length == 0 ? (1, 1) : (grid[0].Length, grid.Length);
        var corner = board.GetUIWoodPos(centre.X - columns / 2, centre.Y - rows / 2);
        return corner + new Vector2((columns - 1) * board.woodyWidth / 2, -(rows - 1) * board.woodyWidth / 2);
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
