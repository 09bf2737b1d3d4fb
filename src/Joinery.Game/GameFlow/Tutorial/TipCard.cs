namespace Joinery.Game;

/// <summary>
/// The card that a tutorial shows about something new: a picture in a well, a title and a few lines. It lies over the top
/// bar and hides it whole, pause button and wallet too, for the moments that the tutorial holds them back anyway; the
/// board and the tray stay clear.
/// </summary>
public static class TipCard
{
    public const float Width = 1040;
    public const float Height = 240;

    private const float Margin = 40;
    private const float WellSize = 180;
    private const float Gap = 36;
    private const float TitleY = 66;
    private const float TitleHeight = 70;
    private const float TextY = -40;
    private const float TextHeight = 128;
    private const float TextSize = 36;

    /// <summary>A little under the top bar's middle, so that the card keeps off the screen's top edge.</summary>
    private const float Drop = 6;

    /// <summary>Where a card stands: on the top bar.</summary>
    public static Vector2 Place => new(0, GameScreen.HudY - Drop);

    /// <summary>Left of the words: the well with the picture.</summary>
    public static float WordsLeft => -Width / 2 + Margin + WellSize + Gap;

    /// <summary>A card with its well, and a title and a text that run from the well to their right edges.</summary>
    public static (Node Card, Node Well, Label Title, Label Text) Build(string? titleKey, string? textKey, float titleRight, float textRight)
    {
        var card = new Node().Sized(Width, Height);
        card.AddSurface("Ui/card", Width, Height);
        var well = card.AddSurface("Ui/inset", WellSize, WellSize).At(-Width / 2 + Margin + WellSize / 2, 0);
        var title = card.AddText(titleKey, Theme.Heading.Left, titleRight - WordsLeft, TitleHeight).At((WordsLeft + titleRight) / 2, TitleY);
        var text = card.AddText(textKey, Theme.Body.Left with { Size = TextSize }, textRight - WordsLeft, TextHeight)
            .At((WordsLeft + textRight) / 2, TextY);
        return (card, well, title, text);
    }
}
