/*
 * Drives a text field as a player would, with taps, keys, typed text and an input method's
 * composition. The constructor builds the field and taps it, which gives it the focus that typing
 * needs. Tests then compare the field's Text with what its label shows, since the two differ
 * during composition and masking.
 */
namespace Joinery.Engine.Tests;

public sealed class TextInputTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Label label;
    private readonly Label placeholder;
    private readonly TextInput field;

    public TextInputTests()
    {
        var box = Scenes.Persistent.Child("Field").Sized(400, 100);
        label = box.Child("Text").Stretched().Add(new Label { Align = TextAlign.Left, FontSize = 100 });
        placeholder = box.Child("Placeholder").Stretched().Add(new Label { Text = "Name" });
        field = box.Add(new TextInput { Label = label, Placeholder = placeholder });
        host.Tap(box);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Each word of the script is a key's name, or else is typed.</summary>
    [Theory]
    [InlineData("abc Left Left x End y", "axbcy")]
    [InlineData("abc Home Backspace Delete Right Right Right Delete", "bc")]
    [InlineData("a🙂e\u0301 Backspace Backspace", "a")]
    [InlineData("abc SelectAll x y", "xy")]
    [InlineData("abc SelectAll Delete x", "x")]
    [InlineData("abc SelectAll Left x", "xabc")]
    [InlineData("a\r\nb\tc", "abc")]
    [InlineData("abcd Home 🙂🙂🙂", "🙂🙂abcd")]
    public void Keys_edit_whole_characters_within_the_limit(string script, string expected)
    {
        // Counts whole characters, not UTF-16 units: four letters leave room for two emoji, and
        // the third is dropped.
        field.MaxLength = 6;
        var reported = "";
        field.Changed += text => reported = text;

        foreach (var word in script.Split(' '))
        {
            // Parsing is case-sensitive, so "End" is a key and "x" is typed. A word of digits
            // would also parse as a Key, so scripts must not use one as text.
            if (Enum.TryParse(word, out Key key)) host.PressKey(key);
            else host.Type(word);
        }

        Assert.Equal([expected, expected, expected], [field.Text, label.Text, reported]);
    }

    [Fact]
    public void A_composition_shows_but_counts_only_once_it_is_committed()
    {
        List<string> submitted = [];
        field.Submitted += submitted.Add;

        Input.QueueComposition("にほ");
        // Enter during a composition must not submit; otherwise the list below would begin with an
        // empty entry.
        host.PressKey(Key.Enter);
        Assert.Equal(("", "にほ", false), (field.Text, label.Text, placeholder.Enabled));

        host.Type("日本");
        host.PressKey(Key.Enter);
        Assert.Equal(["日本"], submitted);

        field.Masked = true;
        Assert.Equal(("日本", "••"), (field.Text, label.Text));
    }

    [Fact]
    public void The_pointer_places_the_caret_which_stays_in_view_until_a_press_elsewhere()
    {
        host.Type("0000");
        // The box begins at -200, and 125 units into it the caret lands after the second zero,
        // where the ones are then inserted.
        host.Tap(new Vector2(-200 + 125, 0));
        host.Type("111111111");
        Assert.Equal("0011111111100", field.Text);
        Assert.InRange(field.CaretRect.Centre.X, 190, 201);

        host.Tap(new Vector2(0, 500));
        host.Type("2");
        // The press outside took the focus, so "2" is ignored and the scrolled label returns to
        // its start.
        Assert.Equal(("0011111111100", 0), (field.Text, label.Node.X));
    }
}
