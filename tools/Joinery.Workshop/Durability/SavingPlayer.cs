namespace Joinery.Workshop;

/// <summary>
/// A player inside the desktop program, in real time: it drags pieces with the pointer, presses the buttons of whatever
/// dialog comes up (wins, revives, offers, the shop), now and then a button of the screen itself, and goes back into the
/// level from the home page. Each time its coins, level or props change it writes a line, so that whoever kills the process
/// knows what the game held and when.
/// </summary>
public sealed class SavingPlayer(int seed) : Component
{
    public const string Opened = "opened";
    public const string Held = "held";

    private const float Think = 0.25f;
    private const float DialogSettle = 0.6f;
    private const float SceneSettle = 1f;

    private readonly Random random = new(seed);
    private Progress? last;

    /// <summary>The coins, levels and props that the player holds, and when it held them (Unix milliseconds).</summary>
    public sealed record Progress(long At, int Coins, int Level, int MaxLevel, int Refreshes, int Rotations)
    {
        public bool SameAs(Progress other) => ToString() == other.ToString();

        public override string ToString() => $"{Coins} coins, level {Level} (highest {MaxLevel}), {Refreshes} refreshes, {Rotations} rotations";

        public string ToLine() => $"{At} {Coins} {Level} {MaxLevel} {Refreshes} {Rotations}";

        public static Progress? Parse(string line)
        {
            var words = line.Split(' ');
            if (words is not [Opened or Held, var at, .. var rest] || rest.Length != 5 || !long.TryParse(at, out long when))
                return null;
            var numbers = new int[rest.Length];
            for (int i = 0; i < rest.Length; i++)
            {
                if (!int.TryParse(rest[i], out numbers[i]))
                    return null;
            }

            return new Progress(when, numbers[0], numbers[1], numbers[2], numbers[3], numbers[4]);
        }
    }

    protected override void OnStart()
    {
        Write(Opened);
        Run(Play());
    }

    protected override void OnFrame() => Write(Held);

    private void Write(string what)
    {
        var user = UserData.Instance;
        var now = new Progress(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), user.Coins, user.GetCurrentLevel(), user.CurMaxLevel,
            user.RefreshCount, user.TransformWidgetCount);
        if (what == Held && last is not null && now.SameAs(last))
            return;
        last = now;
        Console.Out.WriteLine($"{what} {now.ToLine()}");
        Console.Out.Flush();
    }

    private IEnumerator<Wait> Play()
    {
        while (true)
        {
            if (Player.GameIsAsking() && Dialog.OpenDialogs is [.., var top])
            {
                TapAnyButton(top.Node);
                yield return Wait.RealSeconds(DialogSettle);
            }
            else if (Player.GameIsPlayable())
            {
                // Props change what is stored at once, and each change is a write that a kill may land in.
                int roll = random.Next(10);
                if (roll < 3 && Scenes.Find<MainGameBottomUI>() is { } props)
                    Tap((roll == 0 ? props.transWidgetBtn : props.refreshBtn).Node.CanvasRect.Centre);
                else if (roll == 3)
                    TapAnyButton(Scenes.Root);
                else if (Choose() is { } move)
                {
                    foreach (var step in Drag(move))
                        yield return step;
                }

                yield return Wait.RealSeconds(Think);
            }
            else if (Scenes.Find<HomePage>() is { Node.IsLive: true } && Scenes.FindNode("LevelButton") is { IsLive: true } button)
            {
                Tap(button.CanvasRect.Centre);
                yield return Wait.RealSeconds(SceneSettle);
            }
            else
            {
                yield return Wait.RealSeconds(Think);
            }
        }
    }

    /// <summary>Mostly the best move; now and then any move, as a hurried player makes.</summary>
    private Move? Choose()
    {
        var moves = Player.RankMoves();
        if (moves.Count == 0)
            return null;
        return random.Next(5) == 0 ? moves[random.Next(moves.Count)] : moves[0];
    }

    /// <summary>Picks the piece up, carries it until its centre lies over the cell, and lets go.</summary>
    private static IEnumerable<Wait> Drag(Move move)
    {
        if (MainGameController.Instance is not { IsDestroyed: false } game || move.Slot >= game.widgets.Count)
            yield break;
        var piece = game.widgets[move.Slot];
        var pointer = Player.PieceCentre(piece, out _);
        Input.QueuePress(pointer);
        yield return Wait.NextFrame;
        foreach (var point in Player.CarryPath(piece, move.Centre, pointer))
        {
            Input.QueueMove(pointer = point);
            yield return Wait.NextFrame;
        }

        Input.QueueRelease(pointer);
        yield return Wait.NextFrame;
    }

    private void TapAnyButton(Node root)
    {
        var buttons = root.GetAllInChildren<Button>().Where(button => button.Node.IsLive && button.Interactable).ToList();
        if (buttons.Count > 0)
            Tap(buttons[random.Next(buttons.Count)].Node.CanvasRect.Centre);
    }

    /// <summary>Down in one frame and up in the next, as a finger taps.</summary>
    private void Tap(Vector2 point)
    {
        Input.QueuePress(point);
        After(Wait.NextFrame, () => Input.QueueRelease(point));
    }
}
