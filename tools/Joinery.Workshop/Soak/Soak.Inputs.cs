namespace Joinery.Workshop;

// What the restless player does: one input at a time, chosen by weight.
public sealed partial class Soak
{
    private const int LongestJumpHours = 48;
    private const int LongestMinimiseSeconds = 1800;

    /// <summary>The inputs and their weights, out of a hundred.</summary>
    private (int Weight, Action<Player> Input)[] InputTable => inputTable ??=
    [
        (33, GoodMove),
        (10, HurriedMoves),
        (10, TapSomeButton),
        (10, p => TapAt(p, AnyPoint())),
        (7, DragAnywhere),
        (5, DoubleTap),
        (7, p => Press("Esc", p.PressBack)),
        (8, Wait),
        (3, _ => ChangeWeather()),
        (3, JumpClock),
        (2, Minimise),
        (2, Restart),
        (1, CloseMidMove),
    ];

    private (int Weight, Action<Player> Input)[]? inputTable;

    /// <summary>One input of a restless player; what it took of the game clock counts as played.</summary>
    private void Act()
    {
        var p = player!;
        var before = p.Host.Clock.GetTimestamp();
        Inputs++;
        int roll = random.Next(InputTable.Sum(input => input.Weight));
        InputTable.First(input => (roll -= input.Weight) < 0).Input(p);

        // After a restart this is the clock of the game that closed, which stopped when it did.
        Played += TimeSpan.FromTicks(p.Host.Clock.GetTimestamp() - before) - away;
        away = TimeSpan.Zero;
    }

    /// <summary>Time that passed on the clock while the window was minimised, which is no game time.</summary>
    private TimeSpan away;

    private void GoodMove(Player p)
    {
        if (!p.IsPlayable())
        {
            BackToPlay(p);
            return;
        }

        Note("a good move");
        try
        {
            var mode = p.Read(ModeOfGame);
            if (p.PlayMove())
            {
                Moves++;
                foreach (var kind in mode)
                    MovesByMode[kind] = MovesByMode.GetValueOrDefault(kind) + 1;
            }
        }
        catch (InvalidOperationException)
        {
            // The board took none of the moves the bot saw; the dead-end watch tells whether anything else gets it out.
        }
    }

    /// <summary>The mode of the game that is up, and the kinds of level it counts for.</summary>
    private static List<string> ModeOfGame()
    {
        var game = MainGameController.Instance!;
        if (BoardZone.Instance?.levelInfo?.branchType == BranchType.Puzzle)
            return ["jigsaw"];
        List<string> kinds = [GameDefine.GAME_TYPE.ToString()];
        if (GameDefine.GAME_TYPE == GameModeType.Levels && game.levelInfo is { } level)
        {
            if (Array.Find(LevelRanges, range => level.curLevel >= range.From && level.curLevel <= range.To) is { Name: { } range })
                kinds.Add(range);
            if (level.IsBoss)
                kinds.Add("boss levels");
            if (level.curLevel > 1000)
                kinds.Add("levels above 1000");
        }

        return kinds;
    }

    /// <summary>From the home page, the player goes back into the stint's mode by its button; elsewhere waits a moment.</summary>
    private void BackToPlay(Player p)
    {
        if (!AtHome(p) || !(Stint.StartsWith("level", StringComparison.Ordinal) || Stint == "endless"))
        {
            // On the home screens the player wanders instead, and every other way back goes through a button.
            if (Stint == "home screens" && AtHome(p))
                TapSomeButton(p);
            else
                p.Run(0.3);
            return;
        }

        bool endless = Stint == "endless";
        Note(endless ? "tap the endless button" : "tap the level button");
        try
        {
            if (endless)
                p.EnterEndlessByButton();
            else
                p.EnterLevelByButton();
        }
        catch (TimeoutException)
        {
            // Something else came up on the way; the dead-end watch tells whether the player ever gets out.
        }
    }

    /// <summary>Drops pieces one after another while the last one's clears and flights are still going.</summary>
    private void HurriedMoves(Player p)
    {
        for (int i = random.Next(1, 4); i > 0; i--)
        {
            var moves = p.LegalMoves();
            if (moves.Count == 0 || p.Controller is null)
                return;
            var move = moves[random.Next(moves.Count)];
            Note($"hurried move {move}");
            p.Drag(move.Slot, move.Centre);
        }
    }

    /// <summary>Taps a button that can be seen: on the top dialog when one is up, anywhere else otherwise.</summary>
    private void TapSomeButton(Player p)
    {
        var buttons = p.Read(() =>
        {
            var root = Dialog.OpenDialogs is [.., var top] ? top.Node : Scenes.Root;
            return root.GetAllInChildren<Button>().Where(button => button.Node.IsLive && button.Interactable).ToList();
        });
        if (buttons.Count == 0)
            return;
        var chosen = buttons[random.Next(buttons.Count)];
        Note($"tap the button {p.Read(() => PathOf(chosen.Node))}");
        p.Tap(chosen);
    }

    private void TapAt(Player p, Vector2 point) => Press($"tap {Show(point)}", () => p.Host.Tap(point));

    private void DragAnywhere(Player p)
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        int frames = random.Next(1, 20);
        Press($"drag {Show(from)} to {Show(to)}", () => p.Host.Drag(from, to, frames));
    }

    private void DoubleTap(Player p)
    {
        var point = AnyPoint();
        Press($"double tap {Show(point)}", () =>
        {
            p.Host.Tap(point);
            p.Host.Tap(point);
        });
    }

    private void Wait(Player p)
    {
        double wait = random.NextDouble() * 8;
        Press(FormattableString.Invariant($"wait {wait:0.0} s"), () => p.Run(wait));
    }

    private void ChangeWeather()
    {
        var weather = (FlakyNetwork.Weather)random.Next((int)FlakyNetwork.Weather.Mixed + 1);
        Note($"network: {weather}");
        network.Now = weather;
    }

    /// <summary>The device's clock is set on, mostly past a change of day, and now and then back.</summary>
    private void JumpClock(Player p)
    {
        int hours = random.Next(1, LongestJumpHours + 1) * (random.Next(4) == 0 ? -1 : 1);
        Press($"the clock jumps {hours:+0;-0} h", () =>
        {
            p.Host.Clock.UtcNow += TimeSpan.FromHours(hours);
            p.Run(0.5);
        });
    }

    /// <summary>The window goes down for a while and comes back: no frame runs meanwhile, and the first one after is long.</summary>
    private void Minimise(Player p)
    {
        var span = TimeSpan.FromSeconds(random.Next(1, LongestMinimiseSeconds + 1));
        Press($"minimise for {span.TotalSeconds:0} s", () =>
        {
            var app = p.Host.App;
            p.Do(() => app.SetFocused(false));
            p.Do(() => app.SetPaused(true));
            p.Host.Clock.Advance(span);
            away = span;
            p.Do(() =>
            {
                app.SetPaused(false);
                app.Frame(span.TotalSeconds);
            });
            p.Host.Step(0);
            p.Do(() => app.SetFocused(true));
            p.Run(0.5);
        });
    }

    /// <summary>The player closes the game and opens it again on the level reached.</summary>
    private void Restart(Player p)
    {
        Note("restart the game");
        var level = p.Read(() => UserData.Instance.GetCurrentLevel());
        Close();
        Open(level);
    }

    /// <summary>
    /// The player lets go of a piece over its cells and closes the game before it has landed, so that the game keeps a
    /// board with the piece on it and its lines not yet cleared, then opens it again on the level reached.
    /// </summary>
    private void CloseMidMove(Player p)
    {
        var moves = p.LegalMoves();
        if (moves.Count == 0 || p.Controller is null)
            return;
        var move = moves[random.Next(moves.Count)];
        Note($"let go of {move} and close the game at once");
        var level = p.Read(() => UserData.Instance.GetCurrentLevel());
        var (_, pointer) = p.Carry(move.Slot, move.Centre);
        p.Host.Release(pointer);
        Close(atOnce: true);
        Open(level);
    }

    private void Press(string what, Action input)
    {
        Note(what);
        input();
    }

    private Vector2 AnyPoint() =>
        new(((float)random.NextDouble() - 0.5f) * Screen.CanvasSize.X, ((float)random.NextDouble() - 0.5f) * Screen.CanvasSize.Y);

    private static string Show(Vector2 point) => FormattableString.Invariant($"({point.X:0}, {point.Y:0})");
}
