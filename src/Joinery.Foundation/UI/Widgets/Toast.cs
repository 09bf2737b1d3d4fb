namespace Joinery.Foundation;

/// <summary>A line of text that shows for a moment. Its label lies on a node below its own.</summary>
public sealed class Toast : ComponentSingleton<Toast>
{
    private const float ShowSeconds = 2;

    public Label text = null!;

    /// <summary>Every call hides the text when its own time is up, whatever it shows by then.</summary>
    public void Show(string msg)
    {
        text.Text = msg;
        text.Node.Active = true;
        Timer.Schedule(ShowSeconds, () => text.Node.Active = false, this);
    }
}
