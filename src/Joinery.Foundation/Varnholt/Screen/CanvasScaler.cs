namespace Varnholt;

/// <summary>Scales a layout that was made for another size to the game's canvas.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceSize { get; init; } = Screen.CanvasSize;

    /// <summary>0 fills the width, 1 the height.</summary>
    public float MatchWidthOrHeight
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Fit();
        }
    }

    protected override void OnEnable() => Fit();

    private void Fit()
    {
        var ratio = Screen.CanvasSize / ReferenceSize;
        Node.SetScale(float.Lerp(ratio.X, ratio.Y, MatchWidthOrHeight));
    }
}
