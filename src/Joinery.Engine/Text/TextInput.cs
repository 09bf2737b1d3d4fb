using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Joinery.Engine;

/// <summary>
/// A one-line field. A press on its node takes the keyboard and one elsewhere gives it up. The text shows in
/// <see cref="Label"/>, which the field slides sideways to keep the caret in view, clipped by the label's parent.
/// </summary>
public sealed class TextInput : Component, IPressable, IKeyboardTarget
{
    private const char Mask = '•';
    private const float BlinkSeconds = 1.06f;

    private string text = "";
    private string composition = "";
    private int caret;
    private bool allSelected;
    private double blinkStart;
    private float slide;
    private Image? caretMark;
    private Image? rangeMark;

    /// <summary>Raised when the player changes the text, not when code sets it.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>Shows what is typed. It should neither wrap nor have an ellipsis.</summary>
    public Label? Label { get; set => Change(ref field, value); }

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set => Change(ref field, value); }

    /// <summary>In characters as a reader counts them; zero for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>The field that Tab moves on to.</summary>
    public TextInput? Next { get; set; }

    /// <summary>Shows a dot for each character.</summary>
    public bool Masked { get; set => Change(ref field, value); }

    [AllowNull]
    public string Text
    {
        get => text;
        set
        {
            (text, caret, composition, allSelected) = ("", 0, "", false);
            Insert(value ?? "");
            Show();
        }
    }

    public bool IsFocused => Input.Focus == this;

    /// <summary>Where the caret is on the canvas, for the system to put its list of candidates beside.</summary>
    public Rect CaretRect => (caretMark?.Node ?? Node).CanvasRect;

    public void Focus()
    {
        Input.Focus = this;
        blinkStart = Time.RealNow;
    }

    public void Blur()
    {
        if (IsFocused) Input.Focus = null;
        (composition, allSelected) = ("", false);
        Show();
    }

    void IPressable.OnPointerDown(PointerEvent e)
    {
        Focus();
        allSelected = false;
        if (Label is null || composition.Length > 0) return;

        var x = Label.Node.FromCanvas(e.Position).X;
        caret = StringInfo.ParseCombiningCharacters(text).Append(text.Length).MinBy(index => Math.Abs(XOf(Label, ShownIndex(index)) - x));
    }

    void IPressable.OnPointerUp(PointerEvent e)
    {
    }

    void IKeyboardTarget.OnText(string typed) => Edit(() =>
    {
        composition = "";
        if (allSelected) Remove(0, text.Length);
        Insert(typed);
    });

    void IKeyboardTarget.OnComposition(string unfinished) => Edit(() =>
    {
        if (allSelected && unfinished.Length > 0) Remove(0, text.Length);
        composition = unfinished;
    });

    void IKeyboardTarget.OnKey(Key key)
    {
        // While an input method is composing, the keys are its own.
        if (composition.Length > 0) return;

        Edit(() => Apply(key));
        allSelected = key == Key.SelectAll;
        if (key == Key.Enter) Submitted?.Invoke(text);
        if (key == Key.Tab) Next?.Focus();
    }

    protected internal override void OnLateFrame()
    {
        var pressedElsewhere = Input.PointerPressed && !Node.CanvasRect.Grown(Node.HitMargin).Contains(Input.PointerPosition);
        if (IsFocused ? pressedElsewhere : composition.Length > 0) Blur();
        if (Label is { } label && (IsFocused || caretMark is not null)) PlaceMarks(label);
    }

    protected internal override void OnDisable() => Blur();

    private void Apply(Key key)
    {
        var before = allSelected ? 0 : StringInfo.ParseCombiningCharacters(text).LastOrDefault(index => index < caret);
        var after = allSelected ? text.Length : caret + StringInfo.GetNextTextElementLength(text, caret);
        if (key is Key.Backspace or Key.Delete)
        {
            Remove(allSelected || key == Key.Backspace ? before : caret, allSelected || key == Key.Delete ? after : caret);
            return;
        }

        caret = key switch
        {
            Key.Left => before,
            Key.Right => after,
            Key.Home => 0,
            Key.End or Key.SelectAll => text.Length,
            _ => caret,
        };
    }

    private void Edit(Action change)
    {
        var before = text;
        change();
        blinkStart = Time.RealNow;
        Show();
        if (text != before) Changed?.Invoke(text);
    }

    private void Remove(int start, int end) => (text, caret, allSelected) = (text.Remove(start, end - start), start, false);

    private void Insert(string typed)
    {
        var elements = StringInfo.GetTextElementEnumerator(string.Concat(typed.EnumerateRunes().Where(rune => !Rune.IsControl(rune))));
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            var longer = text.Insert(caret, element);
            if (MaxLength > 0 && Count(longer) > MaxLength) break;
            (text, caret) = (longer, caret + element.Length);
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Show();
    }

    private void Show()
    {
        var shown = text.Insert(caret, composition);
        Label?.Text = Masked ? new string(Mask, Count(shown)) : shown;
        Placeholder?.Enabled = shown.Length == 0;
    }

    private void PlaceMarks(Label label)
    {
        caretMark ??= label.Node.Child("Caret").Add(new Image());
        rangeMark ??= label.Node.Child("Range").Add(new Image());

        var em = label.FittedFontSize;
        var box = label.Node.Rect;
        var middle = box.Max.Y - label.Layout.OriginOf(0).Y + (0.35f * em);
        var start = XOf(label, allSelected ? 0 : ShownIndex(caret));
        var end = XOf(label, ShownIndex(caret) + (Masked ? Count(composition) : composition.Length));

        caretMark.Enabled = IsFocused && !allSelected && (Time.RealNow - blinkStart) % BlinkSeconds < BlinkSeconds / 2;
        caretMark.Sized(0.07f * em, 1.05f * em).Color = label.Color;
        caretMark.Node.Position = new Vector2(end, middle);

        // A selection is a band behind the text and a composition a line under it.
        rangeMark.Enabled = IsFocused && end > start;
        rangeMark.Sized(end - start, (allSelected ? 1.1f : 0.06f) * em).Color = label.Color.WithAlpha(allSelected ? 0.25f : 1);
        rangeMark.Node.Position = new Vector2((start + end) / 2, allSelected ? middle : middle - (0.55f * em));

        var wanted = IsFocused && label.Overflows ? Math.Clamp(slide, box.X - end, Math.Max(box.X, box.Max.X) - end) : 0;
        if (wanted != slide) label.Node.X += wanted - slide;
        slide = wanted;
        label.Node.Parent!.ClipsChildren |= label.Overflows;
    }

    private int ShownIndex(int index) => Masked ? Count(text.AsSpan(0, index)) : index;

    private static float XOf(Label label, int index) =>
        label.Node.Rect.X + label.Layout.OriginOf(0).X + (label.Layout.Text.WidthBefore(index) * label.FittedFontSize);

    private static int Count(ReadOnlySpan<char> characters)
    {
        var count = 0;
        for (; !characters.IsEmpty; count++) characters = characters[StringInfo.GetNextTextElementLength(characters)..];
        return count;
    }
}
