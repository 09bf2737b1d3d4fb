namespace Joinery.Game;

/// <summary>The parts of a wallet pill. Coins fly to <paramref name="Coin"/> and count on <paramref name="Amount"/>.</summary>
public sealed record WalletPill(Node Node, Node Coin, Label Amount);

/// <summary>Things that show a number.</summary>
public static class CounterKit
{
    private const float WalletHeight = 68;

    /// <summary>
    /// Where a wallet's left edge and middle sit below the top left corner: where the home page's own wallet is, so that a
    /// dialog's wallet covers it exactly rather than beside it.
    /// </summary>
    private const float WalletLeft = 40;
    private const float WalletTop = 89;

    extension(Node parent)
    {
        /// <summary>
        /// The coin balance, hung in the parent's top left corner. It shows the balance whenever it appears; keeping it up to
        /// date from there is its owner's job, because flights count it up themselves.
        /// </summary>
        /// <param name="onClick">Makes the pill a button, with a plus sign.</param>
        public WalletPill AddWallet(Action? onClick = null)
        {
            var pill = parent.AddSurface("Ui/pill", onClick is null ? 216 : 250, WalletHeight).Named("Wallet");
            pill.Anchored(Anchor.TopLeft).At(WalletLeft + pill.Size.X / 2, -WalletTop);
            var amount = pill.AddLabel(Theme.OnDark, 134, 58).Anchored(Anchor.Left).At(128, 2);
            var coin = pill.AddImage("Rewards/coin").Anchored(Anchor.Left).At(12, 0).Node;
            pill.Add(new CoinsCounter { coinsTxt = amount });
            if (onClick is not null)
            {
                var plus = pill.AddSurface("Ui/round_green", 64, 68).Anchored(Anchor.Right).At(-20, 0);
                plus.AddIcon("Icons/plus", 42, Color.White).At(0, 4);
                pill.HitMargin = 24;
                pill.Add<AnimatedButton>().Clicked += onClick;
            }

            return new WalletPill(pill, coin, amount);
        }

        /// <summary>A red count on the parent's top right corner, which is its one <see cref="Label"/>.</summary>
        public Node AddBadge(string text = "")
        {
            var badge = parent.AddImage("Ui/badge_red").Named("Badge").Anchored(Anchor.TopRight).At(-10, -10).Node;
            badge.AddLabel(Theme.OnDark with { Size = 36 }, 46, 46, text).At(0, 2);
            return badge;
        }

        /// <summary>A red dot on the parent's top right corner: something waits here.</summary>
        public Node AddDot() => parent.AddImage("Ui/dot").Anchored(Anchor.TopRight).At(-10, -10).Node;

        /// <summary>A small dark pill with a coin and a price, which is its one <see cref="Label"/>.</summary>
        public Node AddPriceTag(int price)
        {
            var tag = parent.AddSurface("Ui/pill", 136, 54).Named("Price");
            tag.AddPicture("Rewards/coin", 46).At(-40, 0);
            tag.AddLabel(Theme.OnDark with { Size = 36 }, 72, 46, price.ToString()).At(20, 2);
            return tag;
        }

        public ProgressBar AddProgressBar(float width, string fill = "Ui/progress_green")
        {
            var track = parent.AddSurface("Ui/progress_track", width, 52);
            return track.Add(new ProgressBar(track.AddImage(fill).Anchored(Anchor.Left, Anchor.Left).At(ProgressBar.Rim, 0).Node));
        }
    }
}
