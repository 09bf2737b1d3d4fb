/*
 * Builds the one dialog that serves both before and after a daily run, with the parts for every
 * state laid into the same panel. Show then switches on those that fit the context, and ChooseBox
 * and PayCoins work on the boxes, reward and wallet set here. boxBtn and boxLight are matched by
 * index, so each pass of the loop must add one to both.
 */
namespace Joinery.Game;

public sealed partial class DailyChallengeDialog
{
    /// <summary>
    /// Box centres stand at (i - 1) * 250, that is -250, 0 and 250.
    /// </summary>
    private const float BoxPitch = 250;
    /// <summary>
    /// The same height as the play button; the two never clash, as Show turns Play on for the entry
    /// alone and Continue belongs to results.
    /// </summary>
    private const float WayOnY = -400;

    [Template(DialogUtil.Folder + nameof(DailyChallengeDialog))]
    private static DailyChallengeDialog Build()
    {
        var dialog = new DailyChallengeDialog
        {
            boxSprite = [Sprite.Get("Rewards/box_locked"), Sprite.Get("Rewards/box_closed"), Sprite.Get("Rewards/box_open")],
        };
        var frame = dialog.AddFrame("daily_title", height: 1180);

        // It fades in as a whole, so its backdrop is dimmed from the start and fades in with it.
        dialog.background!.Alpha = dialog.BgAlpha;
        dialog.closeBtn = frame.CloseButton;
        dialog.closeBtn.Clicked += dialog.GoHome;
        var panel = frame.Panel;

        // One label fills both amount fields, so the count that Show writes is also the one handed
        // to the coin animation.
        var wallet = dialog.Node.AddWallet();
        (dialog.targetCoinPosition, dialog.targetCoinText, dialog.coinText) = (wallet.Coin, wallet.Amount, wallet.Amount);
        dialog.walletPill = wallet.Node;

        panel.AddShowpiece("Rewards/stopwatch", 360).At(0, 300);
        // This label, result and congrats share one space: Show leaves exactly one of the three
        // active.
        dialog.intro = panel.AddLabel(Theme.Body, 700, 130).At(0, 90);
        dialog.result = panel.AddLabel(Theme.Heading with { Color = Theme.Bad }, 700, 90).At(0, 110);
        dialog.congrats = panel.AddLabel(Theme.Heading with { Color = Theme.Good }, 760, 120).At(0, 120);
        dialog.scoreLine = panel.AddLabel(Theme.Body, 760, 70).At(0, 30);

        var boxes = panel.Child("Boxes").At(0, -180);
        for (var i = 0; i < 3; i++)
        {
            // Each handler needs its own copy, because the closures would share i and all see 3
            // after the loop.
            int index = i;
            var light = boxes.AddImage("Ui/glow").Sized(280, 280).At((i - 1) * BoxPitch, 0);
            light.Color = Theme.Gold;
            light.Additive = true;
            dialog.boxLight.Add(light);
            var box = boxes.AddPictureButton("Rewards/box_closed");
            box.Node.At((i - 1) * BoxPitch, 0);
            box.Clicked += () => dialog.ChooseBox(index);
            dialog.boxBtn.Add(box);
        }

        // Gets no position here, since ChooseBox moves it onto the chosen box before it rises.
        dialog.reward = panel.Child("Reward").Sized(260, 100);
        dialog.reward.AddPicture("Rewards/coin", 70).At(-70, 0);
        dialog.rewardCoinText = dialog.reward.AddLabel(Theme.Reward with { Size = 72 }, 170, 90).At(50, 0);

        // A sibling of the play button, not its child, so Show has to switch both.
        dialog.playBtnBg = panel.Child("PlayBackground").At(0, -400);
        dialog.playBtnBg.AddImage("Ui/glow").Sized(700, 220).Color = Theme.Gold.WithAlpha(0.5f);
        dialog.playBtn = panel.AddButton("play", Hue.Green, 560, 160).At(0, -400);
        dialog.playBtn.Clicked += dialog.OnPlayClick;
        PlayButtonAnim.AddTo(dialog.playBtn);

        // Where a result goes on from: the same way as the close button, home from a run.
        dialog.continueBtn = panel.AddButton("continue", Hue.Green, 520, 150).At(0, WayOnY);
        dialog.continueBtn.Clicked += dialog.GoHome;
        return dialog;
    }
}
