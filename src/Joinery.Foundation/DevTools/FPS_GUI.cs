namespace Joinery.Foundation;

/// <summary>Shows the frame rate at the top of every scene. Add it to an empty node.</summary>
public sealed class FPS_GUI : Component
{
    private readonly Label label = new() { Text = "FPS: 0", FontSize = 40, Color = new Color(1, 0.5f, 0), Align = TextAlign.TopLeft };

    /// <summary>Seconds over which frames are counted.</summary>
    public float fpsMeasuringDelta = 2;

    private float timePassed;
    private int frameCount;

    public float Fps { get; private set; }

    protected override void OnWake()
    {
        Scenes.KeepAcrossLoads(Node);
        Node.Anchored(Anchor.Top, Anchor.TopLeft).At(-40, 0).Sized(200, 200).Sorted(SortLayer.Overlay, int.MaxValue).Add(label);
    }

    protected override void OnFrame()
    {
        frameCount++;
        timePassed += Time.RealDelta;
        if (timePassed <= fpsMeasuringDelta)
            return;

        Fps = frameCount / timePassed;
        (frameCount, timePassed) = (0, 0);
        label.Text = $"FPS: {Fps:0.#}";
    }
}
