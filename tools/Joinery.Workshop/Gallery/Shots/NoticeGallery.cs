/*
 * Shows each shared notice by the same call the game offers for it, with sample texts and amounts.
 * Dialogs are opened and left standing, while the toasts, coins, button and banners move and are
 * therefore filmed as several frames. The methods keep no state of their own; they work on the
 * scene root and the game's shared instances.
 */
namespace Joinery.Workshop;

/// <summary>The shared dialogs, the toast, the coin flights and the banners.</summary>
public sealed class NoticeGallery : IGallery
{
    public IEnumerable<Shot> Shots() =>
    [
        new("dialogs/message", _ => CommonMsgDialog.ShowDialog(
            LocalizedText.Text("warning"), LocalizedText.Text("logout_cloud_ahead"), CommonMsgDialog.Ok)),
        new("dialogs/confirm", _ => ConfirmDialog.ShowDialog(LocalizedText.Text("notice_cloud_text"), null)),
        new("dialogs/loading", _ => LoadingDialog.StartLoading(isFromInts: true)),
        new("dialogs/refresh-cost", _ => TipPanel.Create(TipPanel.GameType.MainGame).Node.SetParent(Scenes.Root)),
        new("effects/toast", ShowToasts),
        new("effects/coin-burst", FlyCoins),
        new("effects/play-button", PulseButton),
        new("effects/level-won", studio => PlayBanner(studio, GameWinBanner.TemplatePath)),
        new("effects/new-record", studio => PlayBanner(studio, NewRecordBanner.TemplatePath)),
    ];

    private static void ShowToasts(Studio studio)
    {
        // A short notice, and a longer one that wraps onto a second line and grows its plate.
        foreach (var key in (string[])["cloud_no_data", "logout_not_saved"])
        {
            TipController.Instance.ShowTip(LocalizedText.Text(key));
            // Films before the loop goes on, so each notice gets its own frame ahead of the next.
            studio.Film(1, 0.5);
        }
    }

    private static void FlyCoins(Studio studio)
    {
        var wallet = Scenes.Root.AddWallet();
        // The wallet is made first because its coin and amount are where the flight ends; the box
        // picture is where it starts.
        CollectCoinsAnim.Instance.Collect(50, Scenes.Root.AddImage("Rewards/box_open").Node, wallet.Coin, wallet.Amount);
        studio.Film(4, 0.43);
    }

    private static void PulseButton(Studio studio)
    {
        PlayButtonAnim.AddTo(Scenes.Root.AddButton("ok", Hue.Green, 620));
        // Skips ahead to a later part of the button's animation, which the three close frames then
        // catch.
        studio.Host.Run(2.15);
        studio.Film(3, 0.13);
    }

    private static void PlayBanner(Studio studio, string template)
    {
        Templates.Require(template).Instantiate();
        studio.Film(6, 0.28);
    }
}
