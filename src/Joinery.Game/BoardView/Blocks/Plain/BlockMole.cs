/*
 * Animates the mole's body together with the hole picture at its cell. Hiding and showing share
 * one sequence field, and each kills the running sequence before starting its own, so two
 * animations never pull at the body together. The caller's callback is the last step of either
 * sequence.
 */
namespace Joinery.Game;

/// <summary>A mole that ducks into its hole and pops out somewhere else.</summary>
public sealed class BlockMole : BaseBlock, IMoleView
{
    private const float HideTime = 0.3f, HidePause = 0.1f, HoleTurn = 0.3f, HoleSpin = 1, ShowDelay = 0.6f, TurnTime = 0.4f,
        GrowTime = 0.5f;

    public Image? mole;
    public Sequence? sequence;

    /// <summary>
    /// Looked up afresh by the record's current cell, since the mole moves; null when there is no
    /// record, controller or hole.
    /// </summary>
    private MoleHole? Hole => blockData is { } data ? Controller?.mainGameUIController?.GetMoleHoleByPos(data.X, data.Y) : null;

    public void PlayHideAnim(Action action)
    {
        sequence?.Kill();
        var body = (mole ?? elementIcon)?.Node ?? Node;
        var hole = Hole;
        sequence = Tweens.Sequence(body);
        sequence.Append(body.TweenScale(0, HideTime));
        sequence.Join(body.TweenSpin(180, HideTime));
        sequence.AppendInterval(HidePause);
        if (hole is { hole: { } picture })
            sequence.Append(picture.Node.TweenRotation(180, HoleTurn));
        // Runs after 0.3 + 0.1 + 0.3 = 0.7 seconds with a hole, or 0.4 without one.
        sequence.AppendCallback(action);
    }

    public void PlayShowAnim(Action complete)
    {
        sequence?.Kill();
        var body = (mole ?? elementIcon)?.Node ?? Node;
        var hole = Hole;
        body.SetScale(0);
        sequence = Tweens.Sequence(body);
        float start = 0;
        if (hole is { hole: { } picture })
        {
            sequence.Insert(0, picture.Node.TweenRotation(720, HoleSpin));
            hole.particles?.Play();
            // The body waits while the hole spins, so the whole takes 0.6 + 0.5 = 1.1 seconds;
            // without a hole it takes 0.5.
            start = ShowDelay;
        }

        sequence.Insert(start, body.TweenRotation(360, TurnTime));
        sequence.Insert(start, body.TweenScale(1, GrowTime));
        sequence.AppendCallback(complete);
    }

    public override void OnRecycle()
    {
        // The sequence may be cut off while the body is shrunk, so full size is restored for the
        // next use.
        sequence?.Kill();
        ((mole ?? elementIcon)?.Node ?? Node).SetScale(1);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Mole))]
    private static BlockMole Build()
    {
        var view = CellLook.Block<BlockMole>(null, "Elements/mole");
        view.mole = view.elementIcon;
        return view;
    }
}
