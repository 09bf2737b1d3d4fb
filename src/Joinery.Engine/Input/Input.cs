namespace Joinery.Engine;

/// <summary>What the player does. A host queues events, in canvas space; they reach the game at the start of the next frame.</summary>
public static class Input
{
    private static readonly AppLocal<State> state = new(() => new State());

    public static Vector2 PointerPosition => state.Value.Router.Position;

    public static bool IsPointerDown => state.Value.Router.IsDown;

    /// <summary>The pointer went down in this frame, on anything or nothing.</summary>
    public static bool PointerPressed => state.Value.PressedIn == Time.Frame;

    /// <summary>Esc was pressed in this frame.</summary>
    public static bool BackPressed => state.Value.BackIn == Time.Frame;

    /// <summary>Who receives typing. While there is one, the host keeps text input on.</summary>
    public static IKeyboardTarget? Focus
    {
        get => state.Value.Focus is Component { IsRunning: false } ? null : state.Value.Focus;
        set => state.Value.Focus = value;
    }

    public static void QueuePress(Vector2 position) => Queue(new(Kind.Press, position));

    public static void QueueMove(Vector2 position) => Queue(new(Kind.Move, position));

    public static void QueueRelease(Vector2 position) => Queue(new(Kind.Release, position));

    public static void QueueWheel(Vector2 position, float notches) => Queue(new(Kind.Wheel, position, Notches: notches));

    public static void QueueKey(Key key) => Queue(new(Kind.Key, Key: key));

    public static void QueueText(string text) => Queue(new(Kind.Text, Text: text));

    public static void QueueComposition(string text) => Queue(new(Kind.Composition, Text: text));

    /// <summary>The topmost node that catches the pointer at a canvas point.</summary>
    public static Node? HitTest(Vector2 point) => PointerRouter.HitTest(point);

    /// <summary>Delivers the queue up to the first key or release, so that two taps never share a frame.</summary>
    internal static void Dispatch()
    {
        var input = state.Value;
        while (input.Events.TryDequeue(out var e))
        {
            if (e.Kind == Kind.Move && input.Events.TryPeek(out var next) && next.Kind == Kind.Move)
                continue;
            try
            {
                Deliver(input, e);
            }
            catch (Exception error)
            {
                App.Current.Report(error);
            }

            if (e.Kind is Kind.Release or Kind.Key)
                return;
        }
    }

    private static void Queue(Event e) => state.Value.Events.Enqueue(e);

    private static void Deliver(State input, Event e)
    {
        switch (e.Kind)
        {
            case Kind.Press:
                input.PressedIn = Time.Frame;
                input.Router.Press(e.Position);
                break;
            case Kind.Move:
                input.Router.Move(e.Position);
                break;
            case Kind.Release:
                input.Router.Release(e.Position);
                break;
            case Kind.Wheel:
                PointerRouter.Wheel(e.Position, e.Notches);
                break;
            case Kind.Key when e.Key == Key.Escape:
                input.BackIn = Time.Frame;
                break;
            case Kind.Key:
                Focus?.OnKey(e.Key);
                break;
            case Kind.Text:
                Focus?.OnText(e.Text);
                break;
            case Kind.Composition:
                Focus?.OnComposition(e.Text);
                break;
        }
    }

    private enum Kind
    {
        Press,
        Move,
        Release,
        Wheel,
        Key,
        Text,
        Composition,
    }

    private readonly record struct Event(Kind Kind, Vector2 Position = default, float Notches = 0, Key Key = default, string Text = "");

    private sealed class State
    {
        public readonly Queue<Event> Events = new();
        public readonly PointerRouter Router = new();
        public IKeyboardTarget? Focus;
        public long PressedIn = -1;
        public long BackIn = -1;
    }
}
