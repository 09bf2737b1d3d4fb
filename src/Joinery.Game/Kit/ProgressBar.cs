namespace Joinery.Game;

/// <summary>A groove that fills from the left with a round-ended bar.</summary>
public sealed class ProgressBar(Node bar) : Component
{
    internal const float Rim = 7;

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Show();
        }
    }

    protected override void OnWake() => Show();

    private void Show()
    {
        bar.Active = Value > 0;
        bar.Size = bar.Size with { X = float.Lerp(bar.Size.Y, Node.Size.X - 2 * Rim, Value) };
    }
}
