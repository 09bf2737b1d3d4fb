namespace Joinery.Game;

/// <summary>
/// Pays a reward as a burst of coins that fly into a counter. Bursts may overlap, and each is paid and completed: a caller
/// whose button can be pressed twice must guard it.
/// </summary>
public sealed class CollectCoinsAnim : ComponentSingleton<CollectCoinsAnim>
{
    private const float Interval = 0.1f;
    private const float FlightTime = 0.2f;
    private const float RestTime = 0.2f;
    private const float LandingVolume = 2;
    private const int AboveDialogs = 10;

    /// <summary>What each counter in use has counted up to. Bursts into the same counter share its entry.</summary>
    private readonly Dictionary<Label, Tally> tallies = [];

    private int bursts;

    public bool isRunning => bursts > 0;

    /// <param name="coinNumText">Counts up from the number it shows now.</param>
    /// <param name="isAddCoins">Credits the whole amount at once, before any coin flies.</param>
    /// <param name="onComplete">Called when the last coin has landed.</param>
    public void Collect(
        int coinNum, Node startTransform, Node targetTransform, Label coinNumText, bool isAddCoins = true, Action? onComplete = null)
    {
        bursts++;
        Node.Active = true;
        var (from, to) = (startTransform.WorldPosition, targetTransform.WorldPosition);
        var tally = JoinTally(coinNumText, balanceBefore: UserData.Instance.Coins - (isAddCoins ? 0 : coinNum));
        if (isAddCoins)
            UserData.Instance.AddCoins(coinNum);
        Reg.EventDispatcher.DispatchEvent(AppEventType.ADD_COINS);

        var count = CoinsShownFor(coinNum);
        var burst = Tweens.Sequence(this);
        for (var i = 0; i < count; i++)
        {
            var worth = coinNum / count + (i == count - 1 ? coinNum % count : 0);
            var coin = Node.AddImage("Rewards/coin").Hidden().Node;
            coin.WorldPosition = from;
            var flight = coin.TweenWorldPosition(to, FlightTime).Then(() => Land(coin, coinNumText, tally.Shown += worth));
            burst.InsertCallback(i * Interval, () => coin.Active = true).Insert(i * Interval, flight);
        }

        var lastLanding = count > 0 ? (count - 1) * Interval + FlightTime : Interval;
        burst.InsertCallback(lastLanding, () =>
        {
            if (--tally.Bursts == 0)
                tallies.Remove(coinNumText);
            App.Current.Guard(onComplete);
        });
        burst.InsertCallback(lastLanding + RestTime, MarkEnd);
    }

    protected override void OnWake()
    {
        base.OnWake();
        Node.Sorted(SortLayer.Overlay, AboveDialogs).Hidden();
    }

    private static int CoinsShownFor(int amount) => amount switch
    {
        <= 10 => Math.Max(amount, 0),
        <= 100 => 15,
        _ => 20,
    };

    private Tally JoinTally(Label counter, int balanceBefore)
    {
        if (!tallies.TryGetValue(counter, out var tally))
            tallies[counter] = tally = new Tally { Shown = LocalizedText.TryReadCount(counter.Text, out var shown) ? shown : balanceBefore };
        tally.Bursts++;
        return tally;
    }

    private void Land(Node coin, Label counter, int total)
    {
        Sounds.Play(SoundConstants.Coins_EndCollect, LandingVolume);
        CoinSparkle.Show(Scenes.Root, coin.WorldPosition).Sorted(SortLayer.Overlay, AboveDialogs);
        if (!counter.IsDestroyed)
            counter.Text = LocalizedText.Count(total);
        coin.Destroy();
    }

    private void MarkEnd() => Node.Active = --bursts > 0;

    private sealed class Tally
    {
        public int Shown;
        public int Bursts;
    }
}
