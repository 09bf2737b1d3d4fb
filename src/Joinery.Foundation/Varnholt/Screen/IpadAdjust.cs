namespace Varnholt;

/// <summary>Adapts its canvas to the screen when it wakes.</summary>
public sealed class IpadAdjust : Component
{
    protected override void OnWake() => ScreenHelper.HighlyAdapted(this);
}
