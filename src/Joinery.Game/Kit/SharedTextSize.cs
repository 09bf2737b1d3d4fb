namespace Joinery.Game;

/// <summary>
/// Shrinks a set of labels, such as the captions of one grid of buttons, together: each is drawn at the same share of
/// the size it was given, the largest share at which every one that is shown fits. Labels given one size so keep one
/// size, and a main button keeps its larger words; a long word in one language makes the whole set a little smaller,
/// rather than one button's words smaller than its neighbours'.
/// </summary>
public sealed class SharedTextSize : Component
{
    private readonly Label[] labels;
    private readonly float[] given;
    private readonly (string Text, Vector2 Box, bool Live)[] seen;

    public SharedTextSize(IEnumerable<Label> labels)
    {
        this.labels = [.. labels];
        given = [.. this.labels.Select(label => label.FontSize)];
        seen = new (string, Vector2, bool)[this.labels.Length];
    }

    /// <summary>Each label with the size that it was given, before it was matched to the others.</summary>
    public IEnumerable<(Label Label, float Size)> Members => labels.Zip(given);

    /// <summary>The share of its given size that each label is drawn at now.</summary>
    public float Share { get; private set; } = 1;

    protected override void OnLateFrame()
    {
        if (!HasChanged())
            return;

        // Each label is measured at its own size first, since at the shared share it would always fit.
        Share = 1;
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i].FontSize = given[i];
            if (seen[i].Live && seen[i].Text.Length > 0)
                Share = Math.Min(Share, labels[i].FittedFontSize / given[i]);
        }

        for (var i = 0; i < labels.Length; i++)
            labels[i].FontSize = given[i] * Share;
    }

    /// <summary>A text, a box or a button's being shown has changed since the sizes were last matched.</summary>
    private bool HasChanged()
    {
        var changed = false;
        for (var i = 0; i < labels.Length; i++)
        {
            var now = (labels[i].Text, labels[i].Node.Size, labels[i].Node.IsLive);
            changed |= now != seen[i];
            seen[i] = now;
        }
        return changed;
    }
}
