namespace Zentrik.Core;

/// <summary>An element that no line clears through and no hit removes.</summary>
public abstract class InertHandler(GameCore game, BlockData block) : ElementHandler(game, block)
{
    public override bool CanBeEliminated() => false;

    public override bool CanJoinMatch() => false;
}

/// <summary>An empty cell that carries a cover.</summary>
public sealed class EhNone(GameCore game, BlockData block) : InertHandler(game, block);

/// <summary>A cell of a piece on a jigsaw board.</summary>
public sealed class EhPuzzleShape(GameCore game, BlockData block) : InertHandler(game, block);
