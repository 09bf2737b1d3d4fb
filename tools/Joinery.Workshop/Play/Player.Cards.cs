namespace Joinery.Workshop;

// The cards that can stand between a level's start and its win dialog, each closed by its own button as a player would.
public sealed partial class Player
{
    /// <summary>
    /// The button that closes each card while that card is up, and whether the game waits for it; a card that goes by
    /// itself is not listed.
    /// </summary>
    private static readonly (Func<Node?> Button, bool HoldsUp)[] Cards =
    [
        // The first moving board explains itself; "Got it" lets the board roll once, and only then are pieces dealt.
        (() => Scenes.Find<MoveBoardPanel>() is { IsDestroyed: false } panel ? panel.close.Node : null, true),

        // An element's card without a hand waits for its cross, over a game that can be played; one with a hand goes when
        // the piece that it shows lands.
        (() => Scenes.Find<GuideDialog>() is { guideHand: null, elementTip: { IsDestroyed: false } tip } ? tip.Node.Find("Close") : null, false),

        // The jigsaw line's help comes before the tutorial of its first level.
        (() => Dialog.OpenDialogs is [.., PuzzleHelpDialog help] ? help.closeBtn.Node : null, true),

        // Some wins ask for a rating before their win dialog; the player closes the question unanswered.
        (() => Dialog.OpenDialogs is [.., RateUsDialog rate] ? rate.closeBtn.Node : null, true),
    ];

    /// <summary>Closes the card that is up, once it has come to rest, by its button; false when no card was up.</summary>
    /// <param name="holdingUp">Only a card that the game waits for; one over a game that can be played stays.</param>
    public bool CloseCard(bool holdingUp = false)
    {
        if (Read(() => ShownCardButton(holdingUp)) is null)
            return false;

        Host.Run(DialogSettle);
        if (Read(() => ShownCardButton(holdingUp)) is { } button)
        {
            Tap(button);
            Host.Run(DialogSettle);
        }

        return true;
    }

    /// <summary>Runs the game, closing the cards that come up, until the win dialog of the level shows.</summary>
    /// <returns>False if it has not shown after so many seconds.</returns>
    public bool WaitForWinDialog(double seconds)
    {
        var start = Host.Clock.GetTimestamp();
        while (!Read(() => Dialog.OpenDialogs.Any(dialog => dialog is MainGameWinDialog)))
        {
            if (Host.Clock.GetElapsedTime(start).TotalSeconds >= seconds)
                return false;
            if (!CloseCard(holdingUp: true))
                Host.Step();
        }

        return true;
    }

    /// <summary>Runs the game until the condition holds, closing on the way each card that holds the game up.</summary>
    private void UntilPast(Func<bool> condition, string what)
    {
        var start = Host.Clock.GetTimestamp();
        while (!Read(condition))
        {
            if (Host.Clock.GetElapsedTime(start).TotalSeconds >= Patience)
                throw new TimeoutException($"The game never showed {what} ({OpenDialogNames()}).");
            if (!CloseCard(holdingUp: true))
                Host.Step();
        }
    }

    /// <summary>The dialogs that are open, by kind, to name what stood in the way.</summary>
    public string OpenDialogNames() => Read(() => Dialog.OpenDialogs.Count == 0 ? "no dialog" : string.Join(", ", Dialog.OpenDialogs.Select(dialog => dialog.GetType().Name)));

    private static Node? ShownCardButton(bool holdingUp) =>
        Cards.Where(card => card.HoldsUp || !holdingUp).Select(card => card.Button()).FirstOrDefault(button => button is { IsLive: true });
}
