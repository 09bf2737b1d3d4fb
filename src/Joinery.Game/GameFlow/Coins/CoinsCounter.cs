namespace Joinery.Game;

/// <summary>Writes the coin balance into a label when it appears, and when asked.</summary>
public sealed class CoinsCounter : Component
{
    public required Label coinsTxt { get; init; }

    public void SetCoins() => coinsTxt.Text = LocalizedText.Count(UserData.Instance.Coins);

    protected override void OnEnable() => SetCoins();
}
