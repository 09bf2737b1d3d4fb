namespace Varnholt;

/// <summary>Keeps a panel clear of notches and system bars at the top and the bottom of the screen.</summary>
public sealed class AdjustSafeArea : Component
{
    protected override void OnWake()
    {
        float bottom = Screen.SafeArea.Min.Y / Screen.Size.Y, top = Screen.SafeArea.Max.Y / Screen.Size.Y;
        if (bottom <= 0 && top >= 1)
            return;

        Node.AnchorMin = new Vector2(0, bottom);
        Node.AnchorMax = new Vector2(1, top);
    }
}
