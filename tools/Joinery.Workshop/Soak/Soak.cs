namespace Joinery.Workshop;

/// <summary>
/// A restless player on one data folder: stint after stint it opens the game, goes into a mode, and mixes good moves with
/// stray taps and drags, double taps, Esc, pauses, hurried moves and changes of day, over a network that keeps failing.
/// After every input it checks that the game still moves, that a board at rest shows its model, and that the wallet
/// holds what was earned and spent.
/// </summary>
public sealed class Soak(int seed)
{
    private const int InputsKept = 30;

    /// <summary>Seconds beyond the first two in which the longest flight on the board has surely landed, and its step.</summary>
    private const double LongestFlight = 8, FlightStep = 0.5;

    /// <summary>Game time with no visible change, despite every input, after which the state counts as a dead end.</summary>
    private static readonly TimeSpan DeadEnd = TimeSpan.FromMinutes(2);

    private static readonly (string Name, int From, int To)[] LevelRanges =
        [("first levels", 1, 12), ("early levels", 13, 120), ("middle levels", 121, 800), ("late levels", 801, UserData.LastLevel)];

    private readonly Random random = new(seed);
    private readonly Queue<string> inputs = new();
    private readonly IFileStore files = new MemoryFiles();
    private FlakyNetwork? network;
    private Player? player;
    private int? walletAtClose;
    private int earned, spent, walletAtOpen;
    private string lastLook = "";
    private string lastSpendOrEarning = "";
    private readonly Queue<int> changes = new();
    private TimeSpan lastChange;

    public TimeSpan Played { get; private set; }

    public int Inputs { get; private set; }

    public int Stints { get; private set; }

    /// <summary>Good moves that the board took.</summary>
    public int Moves { get; private set; }

    /// <summary>The good moves by the mode they were made in.</summary>
    public SortedDictionary<string, int> MovesByMode { get; } = [];

    public string Stint { get; private set; } = "booting";

    public IEnumerable<string> LastInputs => inputs;

    /// <summary>Plays until so much game time has passed; the first fault found, or null.</summary>
    public string? Play(TimeSpan budget)
    {
        network = new FlakyNetwork(new Random(seed));
        try
        {
            while (Played < budget)
            {
                PlayStint(budget);
                Stints++;
            }

            Close();
            return null;
        }
        catch (Exception error)
        {
            TakePicture();
            return error is SoakFault ? error.Message : error.ToString();
        }
        finally
        {
            player?.Host.App.MakeCurrent();
            try
            {
                player?.Dispose();
            }
            catch (Exception)
            {
                // The fault is already on its way out; the game's last words add nothing.
            }
        }
    }

    /// <summary>Where the picture of the screen at a fault is written.</summary>
    public string Picture { get; init; } = Path.Combine("artifacts", "soak", "fault.png");

    private void TakePicture()
    {
        try
        {
            player?.SavePng(Picture);
        }
        catch (Exception)
        {
            // A game that cannot draw any more still has its fault told in words.
        }
    }

    private void PlayStint(TimeSpan budget)
    {
        var mode = random.Next(LevelRanges.Length + 3);
        int level = 1;
        if (mode < LevelRanges.Length)
        {
            var range = LevelRanges[mode];
            level = random.Next(range.From, range.To + 1);
            Stint = $"level {level} ({range.Name})";
            Open(level, exactly: true);
            Enter($"enter level {level}", player!.EnterLevel);
        }
        else
        {
            // The home page, and its entries to the other modes, come once the first level is behind the player.
            Open(2);
            if (mode == LevelRanges.Length)
            {
                Stint = "endless";
                Enter("enter endless", player!.EnterEndless);
            }
            else if (mode == LevelRanges.Length + 1)
            {
                Stint = "daily run";
                Enter("enter the daily run", EnterDaily);
            }
            else
            {
                int jigsaw = random.Next(1, GameDefine.JIGSAW_GAME_MAX_LEVEL + 1);
                Stint = $"jigsaw {jigsaw}";
                Enter($"enter jigsaw {jigsaw}", () => EnterJigsaw(jigsaw));
            }
        }

        var end = Played + TimeSpan.FromSeconds(random.Next(60, 300));
        while (Played < end && Played < budget)
        {
            Act();
            Check();
        }

        Close();
    }

    /// <summary>The daily run, by the card that the home page's entry opens, and its play button.</summary>
    private void EnterDaily()
    {
        var p = player!;
        if (!p.Host.RunUntil(() => Scenes.Find<DailyHomeEntry>() is { Node.IsLive: true } && !Dialog.HasDialogShowing(), 30))
            throw new TimeoutException("The game never showed the home page's daily entry.");
        p.Do(() => DailyChallengeDialog.ShowDialog(false, 0, 0, true));
        p.WaitFor<DailyChallengeDialog>().Tap(card => card.playBtn);
        p.WaitUntilPlayable();
    }

    /// <summary>A jigsaw level, opened from the home page as its line's list opens it.</summary>
    private void EnterJigsaw(int level)
    {
        var p = player!;
        if (!p.Host.RunUntil(() => Scenes.Find<HomePage>() is { Node.IsLive: true } && !Dialog.HasDialogShowing(), 30))
            throw new TimeoutException("The game never showed the home page.");
        p.Do(() =>
        {
            if (JigsawDataManager.Instance.CurMaxJigsawLevel < level)
                JigsawDataManager.Instance.ForceSetJigsawLevel(level);
            JigsawDataManager.Instance.GoGame(level);
        });
        p.WaitUntilPlayable();
    }

    /// <summary>Boots the game on the folder, with the level reached that the stint plays, and checks the wallet came back.</summary>
    /// <param name="exactly">Takes the player back to that level too, where otherwise it is only the least reached.</param>
    private void Open(int level, bool exactly = false)
    {
        int seedOfRun = random.Next();
        Note($"open the game (seed {seedOfRun}, level {level})");
        player = Player.Boot(seedOfRun, files, () =>
        {
            // The level button then opens this one, as if the player had picked it on the map.
            int reached = UserData.Instance.GetCurrentLevel();
            if (exactly ? level != reached : level > reached)
                UserData.Instance.ForceSetCurrentLevel(level);

            // The ledger opens on what was stored, before the game boots, so that what the boot itself grants counts too.
            var user = UserData.Instance;
            walletAtOpen = user.Coins;
            if (walletAtClose is { } before && walletAtOpen != before)
                throw new SoakFault($"The wallet held {before} coins when the game closed, and {walletAtOpen} when it opened again. The last change came from:\n{lastSpendOrEarning}");

            earned = spent = 0;
            user.EvtMoneyChange += coins =>
            {
                int change = coins - (walletAtOpen + earned - spent);
                changes.Enqueue(change);
                while (changes.Count > 8)
                    changes.Dequeue();
                lastSpendOrEarning = Environment.StackTrace;
                if (change > 0)
                    earned += change;
                else
                    spent -= change;
            };
        }, http: network);
        lastLook = "";
        lastChange = Played;
    }

    private void Close()
    {
        if (player is null)
            return;

        // The player closes the game once the coins in the air have landed, so that the wallet can be compared.
        Note("close the game");
        // Coins leave one after another, so the sky must stay clear for a while before the last has surely landed.
        double clear = 0;
        player.Host.RunUntil(() => (clear = CoinsFlying() ? 0 : clear + player.Host.FrameSeconds) >= 1, 15);
        var closing = player;
        player = null;
        closing.Host.App.MakeCurrent();
        closing.Dispose();

        // What the closing itself pays, such as coins still on their way, is announced too, and must be there next time.
        walletAtClose = walletAtOpen + earned - spent;
    }

    private void Enter(string what, Action enter)
    {
        Note(what);
        var before = player!.Host.Clock.GetTimestamp();
        try
        {
            enter();
        }
        catch (TimeoutException error)
        {
            throw new SoakFault($"Could not {what}: {error.Message} {Describe()}");
        }
        finally
        {
            Played += TimeSpan.FromTicks(player!.Host.Clock.GetTimestamp() - before);
        }
    }

    /// <summary>One input of a restless player, chosen by weight.</summary>
    private void Act()
    {
        var p = player!;
        var before = p.Host.Clock.GetTimestamp();
        int roll = random.Next(100);
        Inputs++;
        switch (roll)
        {
            case < 35:
                GoodMove(p);
                break;
            case < 45:
                HurriedMoves(p);
                break;
            case < 55:
                TapSomeButton(p);
                break;
            case < 65:
                var point = AnyPoint();
                Note($"tap {Show(point)}");
                p.Host.Tap(point);
                break;
            case < 72:
                var (from, to) = (AnyPoint(), AnyPoint());
                Note($"drag {Show(from)} to {Show(to)}");
                p.Host.Drag(from, to, random.Next(1, 20));
                break;
            case < 77:
                var twice = AnyPoint();
                Note($"double tap {Show(twice)}");
                p.Host.Tap(twice);
                p.Host.Tap(twice);
                break;
            case < 84:
                Note("Esc");
                p.PressBack();
                break;
            case < 92:
                double wait = random.NextDouble() * 8;
                Note(FormattableString.Invariant($"wait {wait:0.0} s"));
                p.Run(wait);
                break;
            case < 95:
                var weather = (FlakyNetwork.Weather)random.Next(4);
                Note($"network: {weather}");
                network!.Now = weather;
                break;
            case < 98:
                int hours = random.Next(1, 49);
                Note($"the clock jumps {hours} h");
                p.Host.Clock.UtcNow += TimeSpan.FromHours(hours);
                p.Run(0.5);
                break;
            default:
                Note("restart the game");
                var level = p.Read(() => UserData.Instance.GetCurrentLevel());
                Played += TimeSpan.FromTicks(p.Host.Clock.GetTimestamp() - before);
                Close();
                Open(level);
                return;
        }

        Played += TimeSpan.FromTicks(p.Host.Clock.GetTimestamp() - before);
    }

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
            var mode = p.Read(() => BoardZone.Instance?.levelInfo?.branchType == BranchType.Puzzle ? "jigsaw" : GameDefine.GAME_TYPE.ToString());
            if (p.PlayMove())
            {
                Moves++;
                MovesByMode[mode] = MovesByMode.GetValueOrDefault(mode) + 1;
            }
        }
        catch (InvalidOperationException)
        {
            // The board took none of the moves the bot saw; the dead-end watch tells whether anything else gets it out.
        }
    }

    /// <summary>From the home page, the player goes back into the stint's mode by its button; elsewhere waits a moment.</summary>
    private void BackToPlay(Player p)
    {
        if (!p.Read(() => Scenes.Find<HomePage>() is { Node.IsLive: true } && !Dialog.HasDialogShowing()))
        {
            p.Run(0.3);
            return;
        }

        if (!Stint.StartsWith("level", StringComparison.Ordinal) && Stint != "endless")
        {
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
        Note($"tap the button {p.Read(() => chosen.Node.Name)}");
        p.Tap(chosen);
    }

    /// <summary>After each input: the game still changes, and at rest its board and wallet agree with the model.</summary>
    private void Check()
    {
        var p = player;
        if (p is null)
            return;

        var look = p.Read(Look);
        if (look != lastLook)
        {
            lastLook = look;
            lastChange = Played;
        }
        else if (Played - lastChange > DeadEnd)
        {
            throw new SoakFault($"Nothing changed for {DeadEnd.TotalMinutes} minutes of game time, whatever the player did. {Describe()}");
        }

        var wallet = p.Read(() => UserData.Instance.Coins);
        if (wallet < 0)
            throw new SoakFault($"The wallet holds {wallet} coins.");
        if (wallet != walletAtOpen + earned - spent)
            throw new SoakFault($"The wallet holds {wallet} coins, but {walletAtOpen} + {earned} earned - {spent} spent were announced.");

        if (!AtBoard(p))
            return;

        // At rest: no flight, no clear, no tween on the board.
        p.Run(2);
        if (!AtBoard(p))
            return;
        // A jigsaw keeps its placed pieces as the pieces' own views, which the cell check does not know.
        static string? Mismatch() => BoardZone.Instance is { levelInfo.branchType: not BranchType.Puzzle } board ? board.FindViewMismatch() : null;
        // A rocket or a butterfly on a long curve may still be in the air: the board is at rest once it has landed.
        double waited = 0;
        while (p.Read(Mismatch) is not null && waited < LongestFlight && AtBoard(p))
        {
            p.Run(FlightStep);
            waited += FlightStep;
        }

        if (AtBoard(p) && p.Read(Mismatch) is { } mismatch)
            throw new SoakFault($"The board at rest differs from its model: {mismatch}. {Describe()}");

        wallet = p.Read(() => UserData.Instance.Coins);
        var shown = p.Read(() => Scenes.FindAll<CoinsCounter>().Where(counter => counter.Node.IsLive).Select(counter => $"{counter.coinsTxt.Text} (at {PathOf(counter.Node)})").ToList());
        if (shown.Find(text => !text.StartsWith($"{wallet} ", StringComparison.Ordinal)) is { } wrong)
            throw new SoakFault($"The coin counter shows {wrong} for a wallet of {wallet}. The last changes: {string.Join(", ", changes)}; the last came from:\n{lastSpendOrEarning}");
    }

    /// <summary>A game is up, at rest and on screen, not behind the home page.</summary>
    private static bool AtBoard(Player p) => p.IsPlayable()
        && p.Read(() => BoardZone.Instance is { IsDestroyed: false, Node.IsLive: true } && Scenes.Find<HomePage>() is not { Node.IsLive: true }
            && !CoinsFlying());

    private static bool CoinsFlying() => Scenes.FindAll<GoldAnim>().Exists(coin => coin.Node.IsLive)
        || (CollectCoinsAnim.HasInstance && CollectCoinsAnim.Instance.isRunning);

    /// <summary>What a player would notice changing: the scene, the dialogs, the board, the tray, the score and the wallet.</summary>
    private static string Look()
    {
        var game = MainGameController.Instance is { IsDestroyed: false } live ? live : null;
        var core = game?.GameCore;
        int filled = core?.gameBoard.placeHolders.Count(holder => !holder.IsEmpty) ?? -1;
        var dialogs = string.Join(",", Dialog.OpenDialogs.Select(dialog => dialog.GetType().Name));
        return $"{Scenes.CurrentName}|{dialogs}|{filled}|{game?.widgets.Count}|{core?.scoreboard.score}|{core?.gameState}|{UserData.Instance.Coins}|{UserData.Instance.GetCurrentLevel()}";
    }

    private static string PathOf(Node node) => node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;

    private string Describe() => $"Seen: {player?.Read(Look)}";

    private Vector2 AnyPoint() =>
        new(((float)random.NextDouble() - 0.5f) * Screen.CanvasSize.X, ((float)random.NextDouble() - 0.5f) * Screen.CanvasSize.Y);

    private static string Show(Vector2 point) => FormattableString.Invariant($"({point.X:0}, {point.Y:0})");

    private void Note(string input)
    {
        inputs.Enqueue(FormattableString.Invariant($"{Played.TotalSeconds,8:0.0} s  {Stint}: {input}"));
        while (inputs.Count > InputsKept)
            inputs.Dequeue();
    }

    private sealed class SoakFault(string message) : Exception(message);
}
