namespace Joinery.Game;

/// <summary>The glow that the line-clear preview lights on a block, and puts out again.</summary>
public sealed class PreviewGlow : Component
{
    private const float FadeTime = 0.08f;
    private const float GlowAlpha = 0.5f;

    public Image? glow;

    public void Show(bool on)
    {
        if (glow is null)
            return;
        glow.KillTweens();
        if (on)
        {
            glow.Node.Active = true;
            glow.Alpha = 0;
            glow.TweenAlpha(GlowAlpha, FadeTime);
        }
        else
        {
            glow.Node.Active = false;
        }
    }

    protected override void OnDisable() => glow?.Node.Active = false;
}
