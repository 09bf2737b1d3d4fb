namespace Joinery.Game;

/// <summary>A dialog that covers the whole screen, and so fades in and out instead of sliding.</summary>
public abstract class FullPageDialog<T> : Dialog<T> where T : DialogContext
{
    protected override float BgAlpha => 1;

    /// <summary>The first line of its layout: a wooden wall the size of the canvas.</summary>
    public Node AddPage(string wood = "Backdrops/wood")
    {
        var page = this.AddBareFrame(Screen.CanvasSize.X, Screen.CanvasSize.Y);
        page.AddWood(wood).HidesWhatIsBehind = true;
        return page;
    }

    protected override void ShowAppearance() => FadeAppearance();

    protected override void PlayCloseAnim(Action? onComplete) => FadeClose(onComplete);
}
