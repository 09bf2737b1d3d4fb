namespace Joinery.Game;

/// <summary>A balance label that catches up whenever a coin burst announces coins.</summary>
public sealed class CoinsChanged : Component
{
    public Label coinText = null!;

    protected override void OnStart()
    {
        Reg.EventDispatcher.AddEventListener(AppEventType.ADD_COINS, ShowBalance);
        ShowBalance(null);
    }

    protected override void OnDestroy() => Reg.EventDispatcher.RemoveEventListener(AppEventType.ADD_COINS, ShowBalance);

    private void ShowBalance(AppEvent? _) => coinText.Text = LocalizedText.Count(UserData.Instance.Coins);
}
