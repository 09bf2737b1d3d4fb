/*
 * Draws a curtain whose cloth slides up inside a clipping container as layers are lost, and whose
 * rod falls at the end. Setup runs Init, which places the cloth and records the starting layers;
 * OnHandleComplete then runs CurtainAni, which moves the cloth by the difference between layers
 * and lastLayer. RecycleCover plays the ending and calls the base recycling only when that is
 * over. SetScale undoes what the ending did to the rod and container.
 */
namespace Joinery.Game;

/// <summary>A curtain over a column of cells: each cleared cell pulls it up by one, and the last sends it away.</summary>
public sealed class CurtainDecor : BlockDecor
{
    /// <summary>
    /// Names both the trigger set in CurtainAni and the clip made in Build; the two must match for
    /// the pull to play.
    /// </summary>
    public const string PullState = "PullCurtain";

    private const float Tug = 2, TugTime = 0.2f;
    /// <summary>
    /// FadeAt plus FadeTime equals GoneAt, so the rod is fully faded when the decor is recycled.
    /// </summary>
    private const float RodRise = 50, RodDrop = -100, RodTurn = 20, RodStep = 0.5f, FadeAt = 0.8f, FadeTime = 0.2f, GoneAt = 1;

    public Node curtainContainer = null!, stick = null!, curtain = null!;
    public Animator? curtainAnimator;
    public Node? shape;
    public int curLayer, lastLayer;

    private float Cell => BoardZone.Instance?.woodyWidth ?? CellLook.Cell;

    public override void Setup(DecorData data, LevelInfo? level)
    {
        base.Setup(data, level);
        Init();
    }

    public void Init()
    {
        // Equal counts mean that the first CurtainAni moves nothing unless a layer has been lost
        // since.
        curLayer = lastLayer = layers;
        // The cast comes before the division, so both are whole-number steps: a cell of 75 gives
        // 37.
        curtainContainer.AnchoredPosition = curtainContainer.AnchoredPosition with { Y = (int)Cell / 2 };
        // The level's width in cells also sets the cloth's full length; without a level it is 10.
        int width = levelData?.LevelWidth ?? 10;
        curtainContainer.Size = curtainContainer.Size with { Y = Cell * width };
        curtain.Size = curtain.Size with { Y = Cell * width };
        // The cloth is raised until only its layers hang below the clipping edge. With cells of
        // 100, a width of 10 and 4 layers, it goes up 600 and its lowest 400 shows.
        curtain.AnchoredPosition = new Vector2(0, (int)Cell * (width - (decorData?.Layers ?? 0)));
    }

    public override void SetScale()
    {
        stick.Alpha = 1;
        stick.AnchoredPosition = Vector2.Zero;
        stick.Rotation = 0;
        shape?.Active = true;
        // Only a level 8 cells wide keeps the full width; otherwise, even without a level, the
        // decor is narrowed to 0.8.
        Node.Scale = levelData?.LevelWidth == 8 ? Vector2.One : new Vector2(0.8f, 1);
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        CurtainAni();
    }

    /// <summary>The cloth gives a small tug down, then rises by one cell for each layer lost since the last time.</summary>
    public void CurtainAni()
    {
        curLayer = layers;
        // With no layer lost there is no tug.
        if (curLayer == lastLayer)
            return;
        curtainAnimator?.SetTrigger(PullState);
        float y = curtain.AnchoredPosition.Y;
        var pull = Tweens.Sequence(curtain);
        pull.Append(curtain.TweenAnchoredY(y - Tug, TugTime));
        // Both moves are measured from the y read before the tug, so the tug adds no drift. Going
        // from 4 layers to 2 with cells of 100 moves to y - 2, then to y + 200.
        pull.Append(curtain.TweenAnchoredY(y + Cell * (lastLayer - curLayer), TugTime));
        lastLayer = curLayer;
    }

    public override void RecycleCover()
    {
        CurtainAni();
        // This hides the cloth along with its container; the rod hangs on the root and stays in
        // view to fall.
        shape?.Active = false;
        var fall = Tweens.Sequence(stick);
        // The rod starts to rise and tilt at 0.2, to drop and tilt back at 0.5, and to fade at
        // 0.8.
        fall.Insert(0.2f, stick.TweenAnchoredY(RodRise, RodStep));
        fall.Insert(0.2f, stick.TweenRotation(RodTurn, RodStep));
        fall.Insert(RodStep, stick.TweenAnchoredY(RodDrop, RodStep));
        fall.Insert(RodStep, stick.TweenRotation(-RodTurn, RodStep));
        fall.Insert(FadeAt, stick.TweenAlpha(0, FadeTime));
        // Recycling waits for the end of the fall, as doing it at once would cut the ending short.
        fall.InsertCallback(GoneAt, base.RecycleCover);
    }

    [Template(ElementsGenerator.DecorFolder + nameof(DecorType.Curtain))]
    private static CurtainDecor Build()
    {
        var node = CellLook.Root("Curtain");
        var decor = node.Add(new CurtainDecor());
        // The cloth hangs from the top edge of the curtain's first cell, and only what lies below that edge shows.
        decor.curtainContainer = node.Child("Container").Anchored(Anchor.Centre, new Vector2(0.5f, 1))
            .Sized(CellLook.Art, CellLook.Cell * 10).At(0, CellLook.Cell / 2);
        decor.curtainContainer.ClipsChildren = true;
        decor.shape = decor.curtainContainer;
        // Anchor and pivot are both at the top, so a Y of 0 is a fully lowered cloth and a larger
        // Y lifts it out of the clip.
        decor.curtain = decor.curtainContainer.Child("Cloth").Anchored(new Vector2(0.5f, 1), new Vector2(0.5f, 1))
            .Sized(CellLook.Art - 4, CellLook.Cell * 10);
        decor.decorIcon = decor.curtain.AddImage("Decors/curtain_cloth");
        decor.decorIcon.Node.Stretched();
        decor.stick = node.Child("Rod").Sized(CellLook.Art + 8, CellLook.Cell);
        CellLook.Picture(decor.stick, "Decors/curtain_valance").Node.At(0, CellLook.Art / 2 - 14);
        // Found by node name, so renaming the picture above means changing this as well.
        var valance = decor.stick.Find("curtain_valance")!;
        var rod = decor.stick.AddImage("Decors/curtain_rod");
        rod.Node.Sized(CellLook.Art + 8, 30 * CellLook.K).At(0, CellLook.Cell / 2);
        // As it is pulled up the cloth gathers in and springs back, and the valance above it bobs.
        var pull = new AnimationClip(PullState, 2 * TugTime + 0.15f) { Next = "Hang" }
            .ScaleX(decor.curtain, (0, 1), (TugTime, 0.9f), (2 * TugTime, 1.03f), (2 * TugTime + 0.15f, 1))
            .ScaleY(valance, (0, 1), (0.12f, 0.86f), (0.3f, 1.08f), (2 * TugTime + 0.15f, 1))
            .Rotation(valance, (0, 0), (0.15f, -2), (0.35f, 1.5f), (2 * TugTime + 0.15f, 0));
        // The pull clip names Hang as its Next, so the two clip names must also stay in step.
        decor.curtainAnimator = node.Add(new Animator(new AnimationClip("Hang"), pull));
        return decor;
    }
}
