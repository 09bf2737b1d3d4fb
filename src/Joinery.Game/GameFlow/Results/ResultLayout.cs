namespace Joinery.Game;

/// <summary>Pieces of layout that the result dialogs share.</summary>
internal static class ResultLayout
{
    /// <summary>What keeps the wall behind a dialog darker than the wood of the game.</summary>
    private static readonly Color Shadow = Color.Hex(0x9C9C9C);

    /// <summary>Dark wood in place of the dimmed screen, for the dialogs that hide the game entirely.</summary>
    public static void DarkWood(Dialog dialog)
    {
        var wall = dialog.background!;
        (wall.Sprite, wall.Fit, wall.Color) = (Sprite.Get("Backdrops/wood_dark"), ImageFit.Tile, Shadow.WithAlpha(0));
        wall.Node.AddImage("Backdrops/vignette").Stretched();
    }
}

/// <summary>The layout of both revive dialogs: a picture, a word, the video button over the coin button.</summary>
internal static class ReviveLayout
{
    public const float Height = 1160;

    /// <summary>Builds the dialog's frame and buttons, and returns its panel for what else the dialog shows.</summary>
    public static Node Build<T>(ReviveDialog<T> dialog, string textKey) where T : ReviveContext
    {
        var frame = dialog.AddFrame("revive_title", Height);
        frame.Panel.Y = Screen.CanvasSize.Y;
        frame.CloseButton.isSound = false;
        dialog.backButton = frame.CloseButton;

        var panel = frame.Panel;
        panel.AddShowpiece("Rewards/revive", 400).At(0, 270);
        panel.AddText(textKey, Theme.Body, 740, 130).At(0, 20);

        var watch = panel.AddButton("revive_free", Hue.Blue, 700, 152, "Icons/video").At(0, -170);
        watch.isSound = false;
        dialog.watchButton = watch;
        dialog.vidioImage = watch.Icon.Node;
        dialog.videoLoading = watch.Face.AddSpinner(72, Color.White).At(watch.Icon.Node.X, 0).Node.Hidden();

        var coins = panel.AddPriceButton("revive_continue", ReviveDialog<T>.Price, Hue.Gold, 700).At(0, -360);
        coins.isSound = false;
        dialog.usermoney = coins;
        (dialog.goldNum, dialog.playOn) = (coins.Price, coins.Caption);
        dialog.goldImage = coins.Face.GetInChildren<Image>()!;
        dialog.btnbg = coins.Node.Get<Image>()!;
        panel.ShareCaptionSize(watch, coins);
        return panel;
    }
}
