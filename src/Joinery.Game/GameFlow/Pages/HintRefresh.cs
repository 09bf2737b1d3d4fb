namespace Joinery.Game;

/// <summary>Two pictures that drift up over each other for ever, each jumping back down when it reaches the top.</summary>
public sealed class HintRefresh : Component
{
    public Node upPage = null!;
    public Node downPage = null!;
    public float upPosX;
    public Vector2 downPos;
    public float speed;

    protected override void OnStart() => (speed, upPosX, downPos) = (0.02f, 207, new Vector2(0, -388));

    protected override void OnFrame()
    {
        Drift(upPage);
        Drift(downPage);
    }

    private void Drift(Node page)
    {
        page.Y += speed;
        if (page.AnchoredPosition.Y >= upPosX)
            page.At(downPos.X, downPos.Y);
    }
}
