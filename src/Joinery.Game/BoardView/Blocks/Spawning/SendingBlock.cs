namespace Joinery.Game;

/// <summary>
/// An element that, when hit, sends something to a block the rules chose (the hat's star, the record player's note).
/// A hit that came in a reaction's resolution is acted on by the rules only at the next one, which may clear nothing;
/// what it sends must still be shown, so the choice is looked at after every resolution.
/// </summary>
public abstract class SendingBlock : BaseBlock
{
    public override void OnHandleCompleteWithMatched()
    {
        base.OnHandleCompleteWithMatched();
        ShowChoice();
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        ShowChoice();
    }

    /// <summary>Sends what the rules chose since the last look, if anything.</summary>
    protected abstract void ShowChoice();
}
