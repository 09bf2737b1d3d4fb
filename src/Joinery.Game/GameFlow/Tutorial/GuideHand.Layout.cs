namespace Joinery.Game;

public sealed partial class GuideHand
{
    private static readonly Vector2 HandSize = new(220, 240);

    /// <summary>Where the fingertip is in the picture, from its top left corner.</summary>
    private static readonly Vector2 Fingertip = new(44, 34);

    [Template(TemplatePath)]
    private static GuideHand Build()
    {
        var hand = new Node(nameof(GuideHand)).Sized(HandSize.X, HandSize.Y);
        hand.IgnoresPointer = true;

        // The ring is the first child, so that the picture is drawn over it.
        var ring = hand.AddIcon("Particles/ring", 120, Theme.Gold).Node;
        ring.Position = new Vector2(Fingertip.X - HandSize.X / 2, HandSize.Y / 2 - Fingertip.Y);
        var picture = hand.AddImage("Ui/hand").Stretched();
        return hand.Add(new GuideHand { pointRect = ring, image = picture, offsetX = Fingertip.X, offsetY = -Fingertip.Y });
    }
}
