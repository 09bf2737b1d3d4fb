namespace Joinery.Foundation;

/// <summary>A line of text that shows for a moment. Its label lies on a node below its own.</summary>
public sealed class Toast : ComponentSingleton<Toast>
{
    private const float ShowSeconds = 2;

    public Label text = null!;

    private Routine? hide;

    /// <summary>
    /// Each message stays its full time. A message that replaces another starts the time again, so the earlier
    /// message's hide cannot cut the new one short.
    /// </summary>
    public void Show(string msg)
    {
        text.Text = msg;
        text.Node.Active = true;
        hide?.Stop();
        hide = Timer.Schedule(ShowSeconds, () => text.Node.Active = false, this);
    }
}
