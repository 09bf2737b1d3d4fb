using System.Text;
using System.Text.Json.Nodes;

namespace Joinery.Workshop;

/// <summary>
/// A restless player on one data folder: stint after stint it opens the game, goes into a mode or wanders the home screens,
/// and mixes good moves with stray taps and drags, double taps, Esc, pauses, hurried moves and changes of day, over a
/// network that keeps failing. After every input it checks that the game still moves and still leads back to play, that a
/// board at rest shows its model, and that the wallet holds what was earned and spent.
/// </summary>
public sealed partial class Soak
{
    private const int InputsKept = 30;

    /// <summary>The level that brings the first moving board, and its card.</summary>
    private const int FirstBossLevel = 30;

    private const int BossEvery = 10;

    private static readonly (string Name, int From, int To)[] LevelRanges =
        [("first levels", 1, 12), ("early levels", 13, 120), ("middle levels", 121, 800), ("late levels", 801, UserData.LastLevel)];

    private readonly int seed;
    private readonly Random random;
    private readonly Queue<string> inputs = new();
    private readonly MemoryFiles files = new();
    private readonly FlakyNetwork network;
    private Player? player;

    public Soak(int seed)
    {
        this.seed = seed;
        random = new Random(seed);
        network = new FlakyNetwork(new Random(seed));
        Home = random.Next(2) == 0 ? "level map" : "plain home";
        AdsOn = random.Next(2) == 0;
        var ads = new JsonObject { ["banner"] = AdsOn, ["interstitial"] = AdsOn, ["loadingDialog"] = AdsOn };
        // Music is on, so that the speakers can be held to the page; the game's tune is one of its three.
        var flags = new JsonObject { ["test_map_mode"] = Home == "level map" ? 1 : 0, ["bgm"] = 2, ["game_bgm"] = seed % 3 };
        var settings = new JsonObject { ["flags"] = flags, ["ads"] = ads };
        files.Write(OperatorSettings.FileName, Encoding.UTF8.GetBytes(settings.ToJsonString()));
    }

    public TimeSpan Played { get; private set; }

    public int Inputs { get; private set; }

    public int Stints { get; private set; }

    /// <summary>Good moves that the board took.</summary>
    public int Moves { get; private set; }

    /// <summary>The good moves by the mode they were made in, and by the kinds of level that need reaching on purpose.</summary>
    public SortedDictionary<string, int> MovesByMode { get; } = [];

    /// <summary>The dialogs and pages that the player has seen on top.</summary>
    public SortedSet<string> ScreensSeen { get; } = [];

    /// <summary>The home that this folder's player was given: the level map or the plain one.</summary>
    public string Home { get; }

    /// <summary>Whether the operator's settings turn the banner and full-page ads on for this folder.</summary>
    public bool AdsOn { get; }

    public string Stint { get; private set; } = "booting";

    public IEnumerable<string> LastInputs => inputs;

    /// <summary>Plays until so much game time has passed; the first fault found, or null.</summary>
    public string? Play(TimeSpan budget)
    {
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

    /// <summary>When set, every stint plays this main level, to bring back a fault met on it.</summary>
    public int? Level { get; init; }

    private void PlayStint(TimeSpan budget)
    {
        switch (Level is { } chosen ? -1 - chosen : random.Next(LevelRanges.Length + 5))
        {
            case var only when only < 0:
                PlayLevel(-1 - only, "chosen");
                break;
            case var range when range < LevelRanges.Length:
                var (name, from, to) = LevelRanges[range];
                PlayLevel(random.Next(from, to + 1), name);
                break;
            case var boss when boss == LevelRanges.Length:
                PlayLevel(BossEvery * random.Next(FirstBossLevel / BossEvery, UserData.LastLevel / BossEvery + 1), "boss");
                break;
            case var other:
                // The home page, and its entries to the other modes, come once the first level is behind the player.
                Open(2);
                switch (other - LevelRanges.Length)
                {
                    case 1:
                        Stint = "endless";
                        Enter("enter endless", () => IntoGame(player!.EnterEndless));
                        break;
                    case 2:
                        Stint = "daily run";
                        Enter("enter the daily run", EnterDaily);
                        break;
                    case 3:
                        int jigsaw = random.Next(1, GameDefine.JIGSAW_GAME_MAX_LEVEL + 1);
                        Stint = $"jigsaw {jigsaw}";
                        Enter($"enter jigsaw {jigsaw}", () => EnterJigsaw(jigsaw));
                        break;
                    default:
                        Stint = "home screens";
                        Enter("look round the home page", () => WaitForHome(player!));
                        break;
                }

                break;
        }

        var end = Played + TimeSpan.FromSeconds(random.Next(60, 300));
        while (Played < end && Played < budget)
        {
            Act();
            Check();
        }

        Close();
    }

    private void PlayLevel(int level, string range)
    {
        Stint = $"level {level} ({range})";
        Open(level, exactly: true);
        Enter($"enter level {level}", () => IntoGame(player!.EnterLevel));
    }

    /// <summary>
    /// Into a game until a move can be made. A game kept with a tray that fits nowhere on its board ends as soon as it is
    /// back, as it would have in play, and that is a way on too.
    /// </summary>
    private void IntoGame(Action enter)
    {
        try
        {
            enter();
        }
        catch (TimeoutException) when (player!.Read(() => MainGameController.Instance is { GameCore.gameState: MGameState.End }))
        {
            Note("the game came back over");
        }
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
        WaitForHome(p);
        p.Do(() =>
        {
            if (JigsawDataManager.Instance.CurMaxJigsawLevel < level)
                JigsawDataManager.Instance.ForceSetJigsawLevel(level);
            JigsawDataManager.Instance.GoGame(level);
        });
        p.WaitUntilPlayable();
    }

    private static void WaitForHome(Player p)
    {
        if (!p.Host.RunUntil(() => AtHome(p), 30))
            throw new TimeoutException("The game never showed the home page.");
    }

    private static bool AtHome(Player p) => p.Read(() => Scenes.Find<HomePage>() is { Node.IsLive: true } && !Dialog.HasDialogShowing());

    /// <summary>Goes into a mode; the player closes on the way any card that a mode shows once, such as the first moving board's.</summary>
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

    private void Note(string input)
    {
        inputs.Enqueue(FormattableString.Invariant($"{Played.TotalSeconds,8:0.0} s  {Stint}: {input}"));
        while (inputs.Count > InputsKept)
            inputs.Dequeue();
    }

    private sealed class SoakFault(string message) : Exception(message);
}
