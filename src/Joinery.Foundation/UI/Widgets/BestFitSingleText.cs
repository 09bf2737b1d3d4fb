namespace Joinery.Foundation;

/// <summary>Keeps a shrinking label on one line, by lowering its box until a second line has no room.</summary>
/// <remarks>
/// Only a label that wraps needs it. The game's one-line texts are labels that do not wrap, which the engine already
/// shrinks to fit their box on one line, so none of the game's templates carries this component: on them it would only
/// lower the box, and move the text, to no gain.
/// </remarks>
public sealed class BestFitSingleText : Component
{
    public bool refreshWhenLangChanged;

    /// <summary>The box's height as it was laid out, before any fitting lowered it.</summary>
    private float? laidOutHeight;

    /// <summary>
    /// Fits the text again, from the box's height as it was laid out: a box lowered for a long text would otherwise hold
    /// a shorter one, in the next language, to the long text's small size for good.
    /// </summary>
    public void FixHeightText(AppEvent? evt = null)
    {
        laidOutHeight ??= Node.Size.Y;
        Node.Size = Node.Size with { Y = laidOutHeight.Value };
        Run(Fit(Node.Require<Label>()));
    }

    protected override void OnStart()
    {
        if (refreshWhenLangChanged)
            Reg.EventDispatcher.AddEventListener(AppEventType.CHANGE_LANGUAGE, FixHeightText);
        FixHeightText();
    }

    protected override void OnDestroy() => Reg.EventDispatcher.RemoveEventListener(AppEventType.CHANGE_LANGUAGE, FixHeightText);

    private IEnumerator<Wait> Fit(Label text)
    {
        yield return Wait.NextFrame;
        while (text.FittedFontSize > 0 && Node.Size.Y >= 2 * text.FittedFontSize)
        {
            Node.Size = Node.Size with { Y = text.FittedFontSize };
            yield return Wait.NextFrame;
        }
    }
}
