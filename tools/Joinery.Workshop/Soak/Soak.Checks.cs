namespace Joinery.Workshop;

// What the restless player holds the game to after every input, and the ledger of the wallet across closes and opens.
public sealed partial class Soak
{
    /// <summary>Game time with no visible change, despite every input, after which the state counts as a dead end.</summary>
    private static readonly TimeSpan DeadEnd = TimeSpan.FromMinutes(2);

    /// <summary>Game time without a move to make or the home page to stand on, after which the player counts as lost.</summary>
    private static readonly TimeSpan NoWayBack = TimeSpan.FromMinutes(5);

    /// <summary>Seconds beyond the first two in which the longest flight on the board has surely landed, and its step.</summary>
    private const double LongestFlight = 8, FlightStep = 0.5;

    /// <summary>How long a game at rest may offer pieces that fit nowhere before it must have ended or offered a way on.</summary>
    private const double NoFitPatience = 10;

    /// <summary>Seconds in which the home page has surely come in, with its music.</summary>
    private const double HomeSettles = 2;

    private readonly Queue<int> changes = new();
    private int? walletAtClose;
    private (int Current, int Highest)? levelAtClose;
    private int earned, spent, walletAtOpen;
    private string lastLook = "";
    private string lastSpendOrEarning = "";
    private TimeSpan lastChange, lastWayBack;
    private int logRead;

    /// <summary>Boots the game on the folder, with the level reached that the stint plays, and checks the wallet came back.</summary>
    /// <param name="exactly">Takes the player back to that level too, where otherwise it is only the least reached.</param>
    private void Open(int level, bool exactly = false)
    {
        int seedOfRun = random.Next();
        Note($"open the game (seed {seedOfRun}, level {level})");
        // The game's own web API answers in-process: the weather stands in front of it too, from the first frame.
        player = Player.Boot(seedOfRun, files, () =>
        {
            // The levels reached come back as they were; the level button then opens this one, as if the player had picked
            // it on the map.
            int reached = UserData.Instance.GetCurrentLevel();
            if (levelAtClose is { } closed && closed != (reached, UserData.Instance.CurMaxLevel))
                throw new SoakFault($"The game closed on level {closed.Current} of {closed.Highest} reached, and opened again on level {reached} of {UserData.Instance.CurMaxLevel}.");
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
        }, http: network, booted: () => Http.Handler = network.InFrontOf(Http.Handler));
        WatchCards(player);
        lastLook = "";
        logRead = 0;
        lastChange = lastWayBack = Played;
    }

    /// <param name="atOnce">Closes without letting anything land first.</param>
    private void Close(bool atOnce = false)
    {
        if (player is null)
            return;

        // The player closes the game once the coins in the air have landed, so that the wallet can be compared.
        Note("close the game");
        // Coins leave one after another, so the sky must stay clear for a while before the last has surely landed.
        double clear = 0;
        if (!atOnce)
            player.Host.RunUntil(() => (clear = CoinsFlying() ? 0 : clear + player.Host.FrameSeconds) >= 1, 15);
        var closing = player;
        player = null;
        levelAtClose = closing.Read(() => (UserData.Instance.GetCurrentLevel(), UserData.Instance.CurMaxLevel));
        closing.Host.App.MakeCurrent();
        closing.Dispose();

        // What the closing itself pays, such as coins still on their way, is announced too, and must be there next time.
        walletAtClose = walletAtOpen + earned - spent;
    }

    /// <summary>After each input: the game still changes and leads back to play, and at rest its board and wallet agree with the model.</summary>
    private void Check()
    {
        var p = player;
        if (p is null)
            return;

        // The game logs what it could not do and carried on from; to a player that is a fault too.
        var log = p.Host.LogLines;
        lock (log)
        {
            for (; logRead < log.Count; logRead++)
            {
                if (log[logRead].StartsWith("Error:", StringComparison.Ordinal))
                    throw new SoakFault($"The game logged: {log[logRead]}");
            }
        }

        if (cardFault is { } card)
            throw new SoakFault($"A goal icon draws another picture than its goal's: {card}. {Describe()}");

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

        // Screens may come and go for ever on top of a game that no longer lets the player on.
        if (p.IsPlayable() || AtHome(p))
            lastWayBack = Played;
        else if (Played - lastWayBack > NoWayBack)
            throw new SoakFault($"For {NoWayBack.TotalMinutes} minutes of game time there was no move to make and no way home. {Describe()}");
        ScreensSeen.Add(p.Read(OnTop));

        var wallet = p.Read(() => UserData.Instance.Coins);
        if (wallet < 0)
            throw new SoakFault($"The wallet holds {wallet} coins.");
        if (wallet != walletAtOpen + earned - spent)
            throw new SoakFault($"The wallet holds {wallet} coins, but {walletAtOpen} + {earned} earned - {spent} spent were announced.");

        // The home page comes in with a fade, and its music with it: wrong music counts once the page has stood a while.
        string? HomeMusic() => AtHome(p) ? p.Read(() => LoadSceneUtil.IsLoading ? null : heard!.Mismatch(atBoard: false)) : null;
        if (HomeMusic() is not null && !p.Host.RunUntil(() => HomeMusic() is null, HomeSettles) && HomeMusic() is { } homeMusic)
            throw new SoakFault($"The music is wrong: {homeMusic}. {Describe()}");
        if (!AtBoard(p))
            return;

        // At rest: no flight, no clear, no tween on the board.
        p.Run(2);
        if (!AtBoard(p))
            return;
        // A jigsaw keeps its placed pieces as the pieces' own views, which the cell check does not know.
        static string? Mismatch() => BoardZone.Instance is { levelInfo.branchType: not BranchType.Puzzle } board ? board.FindViewMismatch() : null;
        // A rocket or a butterfly on a long curve may still be in the air, and so may a goal's icon on its way to the top
        // bar: the board is at rest once they have landed.
        static string? Unsettled() => Mismatch() ?? HudMismatch() ?? ViewOffCell();
        double waited = 0;
        while (p.Read(Unsettled) is not null && waited < LongestFlight && AtBoard(p))
        {
            p.Run(FlightStep);
            waited += FlightStep;
        }

        if (AtBoard(p) && p.Read(Mismatch) is { } mismatch)
            throw new SoakFault($"The board at rest differs from its model: {mismatch}. {Describe()}");
        if (AtBoard(p) && p.Read(ViewOffCell) is { } off)
            throw new SoakFault($"The board at rest is drawn off its cells: {off}. {Describe()}");
        if (AtBoard(p) && p.Read(HudIconMismatch) is { } icon)
            throw new SoakFault($"A goal icon draws another picture than its goal's: {icon}. {Describe()}");
        if (AtBoard(p) && p.Read(() => heard!.Mismatch(atBoard: true)) is { } gameMusic)
            throw new SoakFault($"The music is wrong: {gameMusic}. {Describe()}");

        wallet = p.Read(() => UserData.Instance.Coins);
        var shown = p.Read(() => Scenes.FindAll<CoinsCounter>().Where(counter => counter.Node.IsLive).Select(counter => $"{counter.coinsTxt.Text} (at {PathOf(counter.Node)})").ToList());
        // A counter shows the wallet with the digit groups of the player's language.
        var walletShown = p.Read(() => LocalizedText.Count(wallet));
        if (shown.Find(text => !text.StartsWith($"{walletShown} ", StringComparison.Ordinal)) is { } wrong)
            throw new SoakFault($"The coin counter shows {wrong} for a wallet of {wallet}. The last changes: {string.Join(", ", changes)}; the last came from:\n{lastSpendOrEarning}");

        if (p.Read(HudMismatch) is { } hud)
            throw new SoakFault($"The top bar at rest differs from the game: {hud}. {Describe()}");

        if (p.IsPlayable() && !p.Read(AnyPieceFits) && !p.Host.RunUntil(() => !p.IsPlayable() || AnyPieceFits(), NoFitPatience))
            throw new SoakFault($"No piece in the tray fits the board, yet the game goes on as if one did. {Describe()}");
    }

    /// <summary>A game is up, at rest and on screen, not behind the home page.</summary>
    private static bool AtBoard(Player p) => p.IsPlayable()
        && p.Read(() => BoardZone.Instance is { IsDestroyed: false, Node.IsLive: true } && Scenes.Find<HomePage>() is not { Node.IsLive: true }
            && !CoinsFlying());

    /// <summary>Where the top bar shows other counts than the game holds: a main level's goals left, or the score of an endless game or a daily run.</summary>
    private static string? HudMismatch()
    {
        if (MainGameController.Instance is not { GameCore: { } core, mainGameUIController: { } hud })
            return null;

        // The daily run shows the points of this run; endless its whole score.
        int? score = GameDefine.GAME_TYPE switch
        {
            GameModeType.Challenge => core.scoreboard.score,
            GameModeType.Daily => core.scoreboard.TmpScore,
            _ => null,
        };
        if (score is { } points && hud.currentScoreText.Text != points.ToString())
            return $"the score reads {hud.currentScoreText.Text} for {points}";
        if (GameDefine.GAME_TYPE != GameModeType.Levels || core.levelInfo.branchType != BranchType.Main)
            return null;

        var goals = core.levelInfo.LevelGoals;
        for (int i = 0; i < goals.Count; i++)
        {
            // The old man's goal has its own picture, which counts on its own.
            if (goals[i].type == BlockType.GrannyAndWC)
                continue;
            string left = Math.Max(goals[i].total - goals[i].currentCount, 0).ToString();
            string? shown = i < hud.levelTargetImage.Children.Count ? hud.levelTargetImage.Children[i].Find("Text")?.Get<Label>()?.Text : null;
            if (shown != left)
                return $"goal {i + 1} ({goals[i].type}) reads {shown ?? "nothing"} with {left} left";
        }

        return null;
    }

    /// <summary>
    /// Some piece of the tray has room somewhere on the board. A jigsaw's pieces each have their one place, and while a prop
    /// is in hand the player may still turn a piece or aim the prop, so those count as room.
    /// </summary>
    private static bool AnyPieceFits()
    {
        if (MainGameController.Instance is not { GameCore.gameBoard: { } board } game || BoardZone.Instance?.levelInfo?.branchType == BranchType.Puzzle
            || game.isChangeWidgetState || game.isCrossState || game.isNineBombState)
            return true;
        return game.widgets.Exists(piece => !piece.isCombined && piece.Node.IsLive
            && Array.Exists(board.placeHolders, holder => board.Fits(piece.widgetDataModel.Config, holder.Cell)));
    }

    private static bool CoinsFlying() => Scenes.FindAll<GoldAnim>().Exists(coin => coin.Node.IsLive)
        || (CollectCoinsAnim.HasInstance && CollectCoinsAnim.Instance.isRunning);

    /// <summary>What a player would notice changing: the scene and its mode, the dialogs, the board, the tray, the score and the wallet.</summary>
    private static string Look()
    {
        var game = MainGameController.Instance is { IsDestroyed: false } live ? live : null;
        var core = game?.GameCore;
        int filled = core?.gameBoard.placeHolders.Count(holder => !holder.IsEmpty) ?? -1;
        var dialogs = string.Join(",", Dialog.OpenDialogs.Select(dialog => dialog.GetType().Name));
        return $"{Scenes.CurrentName}|{GameDefine.GAME_TYPE}|{dialogs}|{filled}|{game?.widgets.Count}|{core?.scoreboard.score}|{core?.gameState}|{UserData.Instance.Coins}|{UserData.Instance.GetCurrentLevel()}";
    }

    /// <summary>The name of what is on top: a dialog, the home page with its map or without, or a game's scene.</summary>
    private static string OnTop() => Dialog.OpenDialogs is [.., var top] ? top.GetType().Name
        : Scenes.Find<HomePage>() is { Node.IsLive: true } home ? (home.mainLevelMap is { Node.IsLive: true } ? "home with the level map" : "home")
        : Scenes.CurrentName ?? "no scene";

    private static string PathOf(Node node) => node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;

    private string Describe() => $"Seen: {player?.Read(Look)}; tray: {player?.Read(Tray)}";

    private static string Tray() => MainGameController.Instance is { IsDestroyed: false } game
        ? string.Join(", ", game.widgets.Select(piece => $"{piece.Id}{(piece.Node.IsLive ? "" : " hidden")}{(piece.isCombined ? " placed" : "")} at {Show(piece.Node.CanvasRect.Centre)}"))
        : "none";
}
