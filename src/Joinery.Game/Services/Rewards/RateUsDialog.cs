/*
 * Runs a rating from the first star to the submit button. Each star click stores the rating and
 * redraws the stars, and the stored value then decides the caption and what submitting does. Five
 * stars lock the rating and swap the texts; a lower one can still be changed. Every button path
 * ends in Close, which tells the opener once.
 */
namespace Joinery.Game;

public sealed class RateUsContext : DialogContext
{
    public Action? onClose;
}

/// <summary>Asks for one to five stars. Five lead to the store's rating page and are final; fewer lead to feedback.</summary>
public sealed partial class RateUsDialog : Dialog<RateUsContext>
{
    private const int StarCount = 5;
    private const float ContentBlink = 0.05f;
    private const float MidContentBlink = 0.04f;

    public Button closeBtn = null!;
    public GameButton submitBtn = null!;
    public Button noBtn = null!;
    public Label titleTxt = null!;
    public Label showText = null!;
    public Label questionText = null!;
    public Label hintText = null!;
    public Node contentGo = null!;
    public Node midContentGo = null!;

    /// <summary>Holds the star buttons in order; the first child of each is its filled star.</summary>
    public Node StartsParent = null!;

    /// <summary>
    /// Zero means that nothing has been chosen yet; the submit button stays hidden until a star
    /// click changes it.
    /// </summary>
    private int stars;

    private bool IsTopRating => stars == StarCount;

    public static void ShowDialog(Action? onClose = null) =>
        DialogUtil.ShowDialogWithContext(nameof(RateUsDialog), new RateUsContext { onClose = onClose });

    /// <summary>
    /// The flag is set before anything else runs, so a repeated or nested call cannot invoke
    /// onClose twice.
    /// </summary>
    public override void Close()
    {
        if (isClosed)
            return;
        isClosed = true;
        base.Close();
        dialogContext.onClose?.Invoke();
    }

    private void OnStarClick(int chosen)
    {
        if (IsTopRating)
            return;

        if (stars == 0)
            Blink(contentGo, ContentBlink);
        stars = chosen;
        // A rating of 3 lights indexes 0, 1 and 2 and clears 3 and 4, so lowering a rating works
        // too.
        foreach (var (index, star) in StartsParent.Children.Index())
            star.Children[0].Active = index < stars;

        hintText.Node.Active = false;
        submitBtn.Node.Active = noBtn.Node.Active = true;
        submitBtn.Caption.Text = IsTopRating ? LocalizedText.Text("rate_submit") : LocalizedText.Text("rate_feedback");
        if (!IsTopRating)
            return;

        titleTxt.Text = LocalizedText.Text("rate_thanks");
        showText.Node.Active = true;
        questionText.Node.Active = false;
        Blink(midContentGo, MidContentBlink);
    }

    private void OnSubmitClick()
    {
        if (IsTopRating)
        {
            Reg.PlatformAPI.RateUs();
            EnginePrefs.SetInt(GameDefine.RATEUS_FINISH, 1);
        }
        else
        {
            Reg.PlatformAPI.ContactUs();
        }

        Close();
    }

    /// <summary>
    /// Hides the part now and shows it again after the delay, so changes made in between appear
    /// together.
    /// </summary>
    private void Blink(Node part, float seconds)
    {
        part.Active = false;
        Timer.Schedule(seconds, () => part.Active = true, this);
    }
}
