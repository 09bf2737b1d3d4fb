namespace Joinery.Game;

public sealed partial class MoveBoardPanel
{
    private const float ButtonWidth = 270;
    private const float ButtonHeight = 100;
    private const float ButtonInset = 40;

    /// <summary>The button's middle, level with the text under the title.</summary>
    private const float ButtonY = -40;

    /// <summary>The room between the text and the button.</summary>
    private const float ButtonGap = 30;

    [Template(TemplatePath)]
    private static MoveBoardPanel Build()
    {
        // The title runs the card's width; the text under it stops short of the button, which stands in a column of its own.
        float buttonX = TipCard.Width / 2 - ButtonInset - ButtonWidth / 2;
        var (card, well, _, _) = TipCard.Build(
            "tip_moving_board_title", "tip_moving_board_text", TipCard.Width / 2 - ButtonInset, buttonX - ButtonWidth / 2 - ButtonGap);
        var light = well.AddIcon("Ui/glow", 210, Theme.Sunlight);
        well.AddPicture("Board/arrow_right", 120);
        var close = card.AddButton("got_it", Hue.Green, ButtonWidth, ButtonHeight).At(buttonX, ButtonY);
        return card.Add(new MoveBoardPanel { close = close, lightBar = light });
    }
}
