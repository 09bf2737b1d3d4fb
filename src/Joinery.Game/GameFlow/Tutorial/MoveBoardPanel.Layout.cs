namespace Joinery.Game;

public sealed partial class MoveBoardPanel
{
    private const float Width = 980;
    private const float Height = 380;

    [Template(TemplatePath)]
    private static MoveBoardPanel Build()
    {
        var card = new Node().Sized(Width, Height);
        card.AddSurface("Ui/card", Width, Height);
        var well = card.AddSurface("Ui/inset", 220, 220).At(-Width / 2 + 170, 14);
        var light = well.AddIcon("Ui/glow", 260, Theme.Sunlight);
        well.AddPicture("Board/arrow_right", 150);
        card.AddText("tip_moving_board_title", Theme.Heading.Left, 620, 76).At(120, 120);
        card.AddText("tip_moving_board_text", Theme.Body.Left with { Size = 40 }, 620, 150).At(120, 10);
        var close = card.AddButton("got_it", Hue.Green, 340, 110).At(260, -112);
        return card.Add(new MoveBoardPanel { close = close, lightBar = light });
    }
}
