using System.Text;

namespace Joinery.Game.Tests;

/// <summary>Someone in front of the store's dialogs, on an otherwise empty stage with the stand-in host behind it.</summary>
internal sealed class Customer : IDisposable
{
    /// <summary>Outlasts a dialog's entrance and a button's guard against double taps.</summary>
    private const double Beat = 0.6;

    public Customer(string settings = "{}", IFileStore? files = null, bool usesHost = true)
    {
        Game = new HeadlessHost(files: files);
        Game.Files.Write(OperatorSettings.FileName, Encoding.UTF8.GetBytes(settings));
        JoineryGame.Boot(Game.App, new BootOptions { LoadsFirstScene = false, UsesHost = usesHost, OpenLink = Visit });
        Game.Step(2);
    }

    public HeadlessHost Game { get; }

    public List<string> VisitedLinks { get; } = [];

    public (int Coins, int Refresh, int Rotate) Wallet =>
        (UserData.Instance.Coins, UserData.Instance.RefreshCount, UserData.Instance.TransformWidgetCount);

    public string? Toast => TipController.Instance.tip?.GetInChildren<Label>()?.Text;

    public IEnumerable<string> OpenDialogs => Dialog.OpenDialogs.Select(dialog => dialog.Node.Name);

    public string Analytics => DataFolder.ReadText(AnalyticsFile.Name) ?? "";

    public T See<T>() where T : Component
    {
        Assert.True(Game.RunUntil(() => Scenes.Find<T>() is not null, 5), $"No {typeof(T).Name} appeared.");
        Game.Run(Beat);
        return Scenes.Find<T>()!;
    }

    public ShopDialog EnterShop(Action<int>? onCoinsBought = null)
    {
        ShopDialog.ShowDialog(onCoinsBought);
        return See<ShopDialog>();
    }

    /// <summary>Taps the button on or below a node, first wheeling its list until it is in view.</summary>
    public void Tap(Node node)
    {
        var button = node.GetInChildren<Button>()!.Node;
        for (var turns = 0; button.GetInParents<ScrollView>() is not null && Math.Abs(button.CanvasPosition.Y) > 600 && turns < 10; turns++)
        {
            Game.Wheel(default, Math.Sign(button.CanvasPosition.Y));
            Game.Run(Beat);
        }

        Game.Tap(button);
        Game.Run(Beat);
    }

    public void Tap(Component part) => Tap(part.Node);

    public void Buy(Node ware)
    {
        Tap(ware);
        Tap(See<PurchaseSheet>().buyButton);
    }

    /// <summary>The back key, as every scene hands it to the dialogs.</summary>
    public void GoBack()
    {
        Dialog.TryCloseDialog();
        Game.Run(Beat);
    }

    public void ComeBackAfter(TimeSpan absence)
    {
        Game.Clock.Advance(absence);
        Game.Run(Beat);
    }

    public void Dispose() => Game.Dispose();

    private bool Visit(string link)
    {
        VisitedLinks.Add(link);
        return true;
    }
}
