/*
 * Follows one pointer from press to release and decides which nodes hear of it. Press hit-tests
 * and remembers the nearest node with a handler of each kind; Move and Release then address those
 * nodes wherever the pointer has gone. Once the pointer strays far enough, BeginDrag can take the
 * press and the click away from other nodes.
 */
namespace Joinery.Engine;

/// <summary>Turns presses, moves and releases into the calls of the pointer interfaces. A release gives up, click, end of drag.</summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// Measured from the press, not between moves: from (0, 0), a move to (10, 9) is about 13.5
    /// away and begins nothing, while (10, 10) is about 14.1 and begins a drag.
    /// </summary>
    private const float DragThreshold = 14;

    private static readonly AppLocal<DisplayList> targets = new(() => new DisplayList());

    private Node? pressed;
    private Node? clicked;
    private Node? dragged;
    private Vector2 pressPosition;
    private Vector2 delta;
    private bool isDragging;

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    public static Node? HitTest(Vector2 point) => targets.Value.HitTest(App.Current.Stage.Root, point);

    public static void Wheel(Vector2 position, float notches) =>
        Tell<IWheelable, float>(Handler<IWheelable>(HitTest(position)), notches, static (handler, n) => handler.OnWheel(n));

    public void Press(Vector2 position)
    {
        // A press while already down first ends the earlier gesture where the pointer was last
        // seen, so its handlers still get their release.
        if (IsDown)
            Release(Position);
        (Position, pressPosition, delta, IsDown) = (position, position, default, true);
        var hit = HitTest(position);
        (pressed, clicked, dragged) = (Handler<IPressable>(hit), Handler<IClickable>(hit), Handler<IDraggable>(hit));
        Tell<IPressable>(pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    public void Move(Vector2 position)
    {
        (delta, Position) = (position - Position, position);
        if (!IsDown || dragged is null || delta == default)
            return;
        if (!isDragging && Vector2.Distance(position, pressPosition) >= DragThreshold)
            BeginDrag();
        if (isDragging)
            Tell<IDraggable>(dragged, static (handler, e) => handler.OnDrag(e));
    }

    public void Release(Vector2 position)
    {
        // The last stretch counts as movement, so a release far from the press can still begin a
        // drag and cost another node its click.
        Move(position);
        if (!IsDown)
            return;
        IsDown = false;
        // Decided before OnPointerUp runs, since that handler may change what lies under the
        // pointer. Handler nodes are compared, not hit nodes, so pressing one child of a button
        // and releasing on another still clicks.
        bool isClick = clicked is not null && Handler<IClickable>(HitTest(position)) == clicked;
        Tell<IPressable>(pressed, static (handler, e) => handler.OnPointerUp(e));
        if (isClick)
            Tell<IClickable>(clicked, static (handler, e) => handler.OnClick(e));
        if (isDragging)
            Tell<IDraggable>(dragged, static (handler, e) => handler.OnEndDrag(e));
        (pressed, clicked, dragged, isDragging) = (null, null, null, false);
    }

    private void BeginDrag()
    {
        isDragging = true;
        // A different pressed node is released now and forgotten, so that Release does not tell it
        // twice. A node that is both pressed and dragged hears OnPointerUp at the real release.
        if (pressed != dragged)
        {
            Tell<IPressable>(pressed, static (handler, e) => handler.OnPointerUp(e));
            pressed = null;
        }

        if (clicked != dragged)
            clicked = null;
        Tell<IDraggable>(dragged, static (handler, e) => handler.OnBeginDrag(e));
    }

    /// <summary>The nearest node, from this one upward, with a running handler of that kind.</summary>
    private static Node? Handler<T>(Node? node)
    {
        while (node is not null && !node.ComponentList.Exists(static component => component is T && component.IsRunning))
            node = node.Parent;
        return node;
    }

    private void Tell<T>(Node? node, Action<T, PointerEvent> call) =>
        Tell(node, new PointerEvent(Position, pressPosition, delta, isDragging), call);

    private static void Tell<T, TEvent>(Node? node, TEvent e, Action<T, TEvent> call)
    {
        // The count is read again each time because a handler may add or remove components; a null
        // node ends the loop at once.
        for (int i = 0; i < node?.ComponentList.Count; i++)
        {
            try
            {
                if (node.ComponentList[i] is T handler and Component { IsRunning: true })
                    call(handler, e);
            }
            catch (Exception error)
            {
                App.Current.Report(error);
            }
        }
    }
}
