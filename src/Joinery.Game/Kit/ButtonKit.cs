namespace Joinery.Game;

/// <summary>Buttons. All click, squash and guard against double taps as every <see cref="AnimatedButton"/> does.</summary>
public static class ButtonKit
{
    private const float CaptionShare = 0.43f;
    private const float MarginShare = 0.22f;
    private const float GlyphShare = 0.52f;

    extension(Node parent)
    {
        /// <summary>A button with the text of a key in capitals, or, without a key, a caption that the code sets.</summary>
        /// <param name="icon">A glyph of the Icons folder, shown before the text.</param>
        public GameButton AddButton(string? key, Hue hue, float width = 480, float height = 152, string? icon = null)
        {
            var button = parent.AddBlankButton(hue, width, height);
            var margin = height * MarginShare;
            var glyph = icon is null ? 0 : height * GlyphShare;
            if (icon is not null)
                button.Icon = button.Face.AddIcon(icon, glyph, hue.Ink).At(margin + (glyph - width) / 2, 0);
            var taken = glyph * 1.1f;
            button.Caption = AddCaption(button, key, width - 2 * margin - taken).At(taken / 2, 0);
            return button;
        }

        /// <summary>A square button with a glyph of the Icons folder.</summary>
        public GameButton AddIconButton(string icon, Hue hue, float size = 108)
        {
            var button = parent.AddBlankButton(hue, size, size * 1.1f);
            button.Icon = button.Face.AddIcon(icon, size * 0.64f, hue.Ink);
            button.Node.HitMargin = 8;
            return button;
        }

        /// <summary>A cross, hung on the parent's top right corner.</summary>
        public GameButton AddCloseButton()
        {
            var close = parent.AddIconButton("Icons/close", Hue.Maple, 96).Named("Close").Anchored(Anchor.TopRight);
            close.Node.HitMargin = 20;
            return close;
        }

        /// <summary>A button that costs coins: the text of a key, if there is one, then a coin and the price.</summary>
        public GameButton AddPriceButton(string? key, int price, Hue hue, float width = 560, float height = 152)
        {
            var button = parent.AddBlankButton(hue, width, height);
            var margin = height * MarginShare;
            var coin = height * GlyphShare;
            var digits = height * 0.9f;
            var left = key is null ? -(coin + digits) / 2 : width / 2 - margin - digits - coin;
            button.Face.AddPicture("Rewards/coin", coin).At(left + coin / 2, 0);
            button.Price = button.Face.AddLabel(hue.Text(height * CaptionShare), digits, height * 0.7f, LocalizedText.Count(price))
                .At(left + coin + digits / 2, 0);
            button.Caption = key is null
                ? button.Price
                : AddCaption(button, key, width - 2.4f * margin - coin - digits).At(-(coin + digits + 0.4f * margin) / 2, 0);
            return button;
        }

        /// <summary>A button with nothing on its <see cref="GameButton.Face"/> yet.</summary>
        public GameButton AddBlankButton(Hue hue, float width, float height)
        {
            var node = parent.Child("Button").Sized(width, height);
            return node.Add(new GameButton(node, hue));
        }

        /// <summary>Makes the captions of these buttons, which the player sees as one group, shrink together.</summary>
        public SharedTextSize ShareCaptionSize(params IEnumerable<GameButton> buttons) =>
            parent.Add(new SharedTextSize(buttons.Select(button => button.Caption)));

        /// <summary>A button that is just a picture, such as a reward box.</summary>
        public AnimatedButton AddPictureButton(string sprite) => parent.AddImage(sprite).Node.Add<AnimatedButton>();

        /// <summary>Bare words that can be pressed, such as a refusal under the main button.</summary>
        public AnimatedButton AddLink(string key, TextStyle style, float width)
        {
            var link = parent.Child("Link").Sized(width, style.Size * 2);
            link.AddText(key, style, width, style.Size * 1.5f);
            return link.Add<AnimatedButton>();
        }

        /// <summary>A sliding switch.</summary>
        public Toggle AddToggle()
        {
            var track = parent.AddImage("Ui/toggle_off").Named("Toggle").Node;
            return track.Add(new Toggle(track.AddImage("Ui/toggle_on"), track.AddImage("Ui/toggle_knob").Node));
        }

        public Toggle AddCheckbox()
        {
            var box = parent.AddImage("Ui/checkbox").Node;
            return box.Add(new Toggle(box.AddImage("Ui/checkbox_tick").At(4, 4)));
        }
    }

    private static Label AddCaption(GameButton button, string? key, float width)
    {
        var height = button.Node.Size.Y;
        return button.Face.AddText(key, button.Hue.Text(height * CaptionShare), width, height * 0.7f, upper: true);
    }
}
