/*
 * Shows a rocket block that, once cleared, flies to a sculpture and makes it show its next state.
 * EliminateBody finds the handler's target on the board and passes it to BombFly, which sends off
 * an effect; OnFlyComplete then updates the sculpture. The block's own view is reverted as soon as
 * the flight has begun, so the flight lives on an effect node of its own under the board.
 */
namespace Joinery.Game;

/// <summary>A rocket that flies to a sculpture when it is cleared.</summary>
public sealed class BlockSpecialBomb : BaseBlock
{
    private const float FlightTilt = 63;

    public EhSpecialBomb? handler;
    public bool hasEliminated;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        handler = HandlerOf<EhSpecialBomb>();
        hasEliminated = false;
        InitDir();
    }

    public override void OnCombine()
    {
        base.OnCombine();
        handler = HandlerOf<EhSpecialBomb>();
    }

    public override void EliminateBody()
    {
        // A second call does nothing, so one rocket scores one hit; Setup clears the flag again.
        if (hasEliminated)
            return;
        hasEliminated = true;
        // Without a target, or when the target cell holds no sculpture, the rocket just goes
        // without a flight.
        if (handler?.targetBlock is { } target && board?.GetBlockByRowColumn(target.X, target.Y) is BlockSculpture sculpture)
            BombFly(sculpture);
        RevertSelf();
    }

    public override void RevertSelf()
    {
        // The icon goes back to full size first, so no leftover scale stays on a reverted view.
        elementIcon?.Node.SetScale(1);
        base.RevertSelf();
    }

    public void BombFly(BlockSculpture sculpture)
    {
        if (board is not { } zone || blockData is not { } data)
            return;
        var source = zone.GetBlockByRowColumn(data.X, data.Y) ?? this;
        // With no effect to wait for, the sculpture is updated at once, so the hit still shows.
        if (GameEffectManager.Instance.ShowEffect("specialbomb_fly", source.Node.WorldPosition) is not { } flight)
        {
            sculpture.UpdateLife();
            return;
        }

        // The effect must last until it lands, so its automatic recycling is held off until
        // OnFlyComplete recycles it by hand.
        flight.isAutoRecycle = false;
        flight.Node.SetParent(zone.Node, stayInPlace: true);
        flight.Node.SetScale(1);
        flight.Node.Rotation = FlightTilt;
        flight.Node.GetOrAdd<FishFlyAnim>().PlayAnim(source.Node.WorldPosition, sculpture.Node.WorldPosition, 0, data,
            () => OnFlyComplete(sculpture, flight));
    }

    public void OnFlyComplete(BlockSculpture targetBlock, BaseEffect flyEffect)
    {
        // The sculpture may have gone during the flight; the effect is recycled either way.
        if (!targetBlock.IsDestroyed && targetBlock.Node.IsLive)
            targetBlock.UpdateLife();
        flyEffect.isAutoRecycle = true;
        flyEffect.RecycleEffect();
    }

    /// <summary>A horizontal rocket lies on its side.</summary>
    public void InitDir()
    {
        if (blockData?.arrowDir == BombDirector.Horizontal)
            elementIcon?.Node.Rotation = 90;
        else if (blockData?.arrowDir == BombDirector.Vertical)
            elementIcon?.Node.Rotation = 0;
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.SpecialBomb))]
    private static BlockSpecialBomb Build() =>
        CellLook.Block<BlockSpecialBomb>("Blocks/wood", "Blocks/frame_specialbomb", "Elements/special_bomb");
}
