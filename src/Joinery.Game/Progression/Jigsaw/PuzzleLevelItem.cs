namespace Joinery.Game;

/// <summary>A jigsaw picture that flies into place in a list of pictures.</summary>
public sealed class PuzzleLevelItem : Component
{
    public Image puzzleImg = null!;
    public int id;
    public bool isUnLocked;

    private Sequence? idle;

    public void Init(int levelId, Action? onClick)
    {
        id = levelId;
        isUnLocked = levelId <= JigsawDataManager.Instance.CurMaxJigsawLevel;
        if (isUnLocked)
            idle = Tweens.Sequence(this).Append(Node.TweenScale(1.04f, 0.8f).Ease(Ease.InOutSine))
                .Append(Node.TweenScale(1, 0.8f).Ease(Ease.InOutSine)).Loops(Tween.Endless);
    }

    /// <summary>Flies from the middle of its list into its place, growing and settling, then calls back.</summary>
    public void ShowPiece(Action? onComplete)
    {
        var content = Node.Parent!;
        Node.SetParent(content.Parent, stayInPlace: true);
        var target = Node.AnchoredPosition;
        Node.AnchoredPosition = Vector2.Zero;
        Node.Active = true;
        Tweens.Sequence(this)
            .Append(Node.TweenAnchoredJump(target, 5, 0.5f).Ease(Ease.InQuart))
            .Insert(0, Node.TweenScale(2, 0.3f))
            .Insert(0.3f, Node.TweenScale(1, 0.18f))
            .AppendCallback(() => Node.SetParent(content, stayInPlace: true))
            .AppendInterval(0.25f)
            .AppendCallback(onComplete);
    }

    protected override void OnDestroy() => idle?.Kill();
}

/// <summary>A horizontal list of pages that comes to rest on the nearest page when a drag ends.</summary>
public sealed class PuzzleScroll : Component
{
    private const float SnapTime = 0.3f;

    public ScrollView scroll = null!;
    public float[] snaps = [1];

    public void Init()
    {
        int n = scroll.Content.Children.Count;
        snaps = n <= 1 ? [1] : [.. Enumerable.Range(0, n).Select(i => (float)i / (n - 1))];
        scroll.DragEnded -= Snap;
        scroll.DragEnded += Snap;
    }

    /// <summary>The snap point nearest to a position; a tie goes to the later page.</summary>
    public float Nearest(float position) => snaps.OrderBy(snap => Math.Abs(snap - position)).ThenByDescending(snap => snap).First();

    private void Snap() => scroll.TweenNormalizedX(Nearest(scroll.NormalizedX), SnapTime);
}
