namespace Joinery.Game;

/// <summary>Labels and text fields. Every label has a box, and shrinks to stay inside it.</summary>
public static class TextKit
{
    private const float SmallestShare = 0.45f;
    private const float FieldHeight = 110;
    private const float FieldMargin = 32;

    extension(Node parent)
    {
        /// <summary>A label whose text the code sets.</summary>
        public Label AddLabel(TextStyle style, float width, float height, string text = "") =>
            parent.Child("Text").Sized(width, height).Add(new Label
            {
                Text = text,
                FontSize = style.Size,
                MinFontSize = style.Size * SmallestShare,
                Color = style.Color,
                Outline = style.Outline,
                OutlineDistance = new Vector2(style.OutlineDistance, -style.OutlineDistance),
                Wrap = style.Wrap,
                Align = style.Align,
            });

        /// <summary>A label that shows the text of a key in the player's language; without a key, one that the code sets.</summary>
        public Label AddText(string? key, TextStyle style, float width, float height, bool upper = false)
        {
            var label = parent.AddLabel(style, width, height);
            if (key is not null)
                label.Node.Add(new LocalizedText { localizedKey = key, toUpper = upper });
            return label;
        }

        public TextInput AddTextField(string placeholderKey, float width, int maxLength)
        {
            var field = parent.AddImage("Ui/field").Sized(width, FieldHeight).Node;
            var style = Theme.Line.Left;
            var room = width - 2 * FieldMargin;
            return field.Add(new TextInput
            {
                Placeholder = field.AddText(placeholderKey, style with { Color = Theme.FaintInk.WithAlpha(0.7f) }, room, 80),
                Label = field.AddLabel(style, room, 80),
                MaxLength = maxLength,
            });
        }
    }

    /// <summary>Makes Enter in the field press a button, while that button can be used.</summary>
    public static void Submits(this TextInput field, AnimatedButton button) => field.Submitted += _ =>
    {
        if (button.AcceptsInput)
            button.Press();
    };
}
