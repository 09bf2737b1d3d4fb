/*
 * Builds the node tree of the rating dialog and wires its buttons to the handlers in the other
 * half of the class. The tree starts in its unrated state: question and hint show, while
 * invitation and both lower buttons are hidden. OnStarClick later switches between these states.
 */
namespace Joinery.Game;

public sealed partial class RateUsDialog
{
    [Template(DialogUtil.Folder + nameof(RateUsDialog))]
    private static RateUsDialog Build()
    {
        var dialog = new RateUsDialog();
        var frame = dialog.AddFrame("rate_title", height: 1080);
        dialog.titleTxt = frame.Title;
        dialog.closeBtn = frame.CloseButton;
        frame.Panel.AddShowpiece("Rewards/heart", 230).At(0, 280).Scaled(1.6f);

        var content = dialog.contentGo = frame.Panel.Child("Content");
        var words = dialog.midContentGo = content.Child("Words").At(0, 90);
        dialog.questionText = words.AddText("rate_question", Theme.Body, 740, 130);
        dialog.showText = words.AddText("rate_invitation", Theme.Body, 740, 130).Hidden();
        dialog.hintText = content.AddText("rate_hint", Theme.Small with { Size = 42 }, 700, 110).At(0, -320);
        // Shares its strip with the hint (y -345 against -320), so OnStarClick hides the hint as
        // it shows the two buttons.
        var later = content.AddButton("rate_later", Hue.Maple, 380, 136).At(-196, -345).Hidden();
        dialog.noBtn = later;
        dialog.submitBtn = content.AddButton(null, Hue.Green, 380, 136).At(196, -345).Hidden();
        content.ShareCaptionSize(later, dialog.submitBtn);

        dialog.StartsParent = frame.Panel.AddInset(720, 190).At(0, -110).AddAcross(12);
        // Counts from 1, so each handler passes a rating rather than an index: the third star
        // passes 3.
        foreach (var stars in Enumerable.Range(1, StarCount))
        {
            var star = dialog.StartsParent.AddPictureButton("Rewards/star_empty");
            star.Node.AddImage("Rewards/star").Hidden();
            star.Clicked += () => dialog.OnStarClick(stars);
        }

        dialog.closeBtn.Clicked += dialog.Close;
        dialog.noBtn.Clicked += dialog.Close;
        dialog.submitBtn.Clicked += dialog.OnSubmitClick;
        return dialog;
    }
}
