/*
 * Shows a bomb's countdown and its blast. The count is the block data's Life, which is only read
 * here: Setup and OnHandleComplete copy it to the label, and OnHandleComplete also lights the
 * ring. When elimination completes, the handler's hasEliminatedMatch decides whether BombEffects
 * plays.
 */
namespace Joinery.Game;

/// <summary>A bomb that ticks down with every move and goes off at 0; it shows its warning ring from 3.</summary>
public sealed class BlockTimerBomb : BaseBlock
{
    private const int WarnAt = 3;
    private const float ShakeDelay = 0.5f, ShakeTime = 1;

    public Label? lifeText;
    public Node? bombCircle;
    public BaseEffect? bombCirlEnd;
    public EhTimerBomb? handler;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        handler = HandlerOf<EhTimerBomb>();
        // The ring starts dark even when Life is already 3 or less; the first OnHandleComplete
        // lights it.
        bombCircle?.Active = false;
        UpdateLife();
    }

    public void UpdateLife()
    {
        int life = blockData?.Life ?? 0;
        lifeText?.Text = life.ToString();
        lifeText?.Node.Active = life > 0;
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        handler ??= HandlerOf<EhTimerBomb>();
        // Under a cover, or at 0, nothing is refreshed and the label keeps its last number.
        if (blockData is not { } data || data.HasCover || data.Life <= 0)
            return;
        // Life 4 leaves the ring as it is, while 3, 2 and 1 light it; only Setup puts it out.
        if (data.Life <= WarnAt)
            bombCircle?.Active = true;
        UpdateLife();
    }

    public override void OnEliminateComplete()
    {
        base.OnEliminateComplete();
        // A missing handler fails this test too, so it brings no blast.
        if (handler is { hasEliminatedMatch: false })
            BombEffects();
    }

    /// <summary>The bomb went off: a blast, a strong shake and a bang; the view leaves at once.</summary>
    public void BombEffects()
    {
        bombCirlEnd = GameEffectManager.Instance.ShowEffect("time_bomb_end_effect", Node.WorldPosition);
        if (bombCirlEnd is { } blast)
        {
            // The topmost node stands in as the blast's parent when there is no controller.
            // Hanging the blast there, in place and in front, keeps it apart from this view, which
            // is reverted below.
            var root = Node;
            while (root.Parent is { } up)
                root = up;
            blast.Node.SetParent(Controller?.Node ?? root, stayInPlace: true);
            blast.Node.BringToFront();
        }

        Controller?.mainGameUIController?.ShakeStrong(ShakeDelay, ShakeTime);
        AudioController.Instance.PlayIntervalSound(SoundConstants.Bomb);
        // This comes last because the steps above still read the view's position and parents.
        RevertSelf();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.TimerBomb))]
    private static BlockTimerBomb Build()
    {
        var view = CellLook.Block<BlockTimerBomb>("Blocks/wood");
        view.bombCircle = CellLook.Picture(view.Node, "Elements/timer_bomb_ring").Node;
        view.bombCircle.Add(new Pulse());
        view.elementIcon = CellLook.Picture(view.Node, "Elements/timer_bomb");
        view.lifeText = CellLook.Count(view.Node, 0, -6, 46, Color.White);
        // The pictures and label were added after the root was made, so the glow is moved in front
        // of them again.
        view.Node.Find("Glow")?.BringToFront();
        return view;
    }
}
