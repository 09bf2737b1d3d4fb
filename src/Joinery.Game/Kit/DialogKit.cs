namespace Joinery.Game;

/// <summary>The parts of a framed dialog. Its contents go on <paramref name="Panel"/>, placed about the panel's centre.</summary>
/// <param name="CloseButton">Does nothing until the dialog binds it; hide it where there is no closing.</param>
public sealed record DialogFrame(Node Panel, Label Title, GameButton CloseButton);

/// <summary>The first line of a dialog's layout: it gives a new dialog its node, its dimmed backdrop and its frame.</summary>
public static class DialogKit
{
    /// <summary>Leaves 790 units between the rails; 740 is a comfortable width for contents.</summary>
    public const float UsualWidth = 880;

    extension(Dialog dialog)
    {
        /// <summary>A panel under a ribbon. The ribbon covers its top 100 units and the frame its bottom 70.</summary>
        /// <param name="titleKey">Without one, the code sets the title.</param>
        public DialogFrame AddFrame(string? titleKey, float height, Hue? hue = null, float width = UsualWidth)
        {
            var panel = dialog.AddBareFrame(width, height);
            panel.Add(new Image { Sprite = Sprite.Get("Ui/panel") });
            var ribbon = panel.AddRibbon(titleKey, hue ?? Hue.Red, width + 20).Anchored(Anchor.Top).At(0, -8);
            return new DialogFrame(panel, ribbon.GetInChildren<Label>()!, panel.AddCloseButton().At(-18, -112));
        }

        /// <summary>An unseen frame, which slides in and out with whatever is put on it.</summary>
        public Node AddBareFrame(float width, float height) =>
            dialog.frameImage = dialog.AddBackdrop().Child("Frame").Sized(width, height);

        /// <summary>Only the backdrop, which shields the screen. Returns the dialog's node, which covers the canvas.</summary>
        public Node AddBackdrop()
        {
            var root = new Node().Stretched().Sorted(SortLayer.Popup);
            root.Add(dialog);
            dialog.background = root.AddFill(Theme.Shade.WithAlpha(0)).Named("Background");
            dialog.background.Node.Hittable = true;
            return root;
        }
    }
}
