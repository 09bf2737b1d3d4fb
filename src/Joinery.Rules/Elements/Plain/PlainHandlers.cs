namespace Zentrik.Core;

/// <summary>An ordinary block.</summary>
public sealed class EhNormal(GameCore game, BlockData block) : ElementHandler(game, block);

/// <summary>A star to collect.</summary>
public sealed class EhStar(GameCore game, BlockData block) : ElementHandler(game, block);

/// <summary>A magnet; <see cref="MagnetDetector"/> finds the lines that two of them clear.</summary>
public sealed class EhMagnet(GameCore game, BlockData block) : ElementHandler(game, block);

/// <summary>A special block to collect.</summary>
public sealed class EhSpecialRed(GameCore game, BlockData block) : ElementHandler(game, block);

/// <summary>A candy to collect.</summary>
public sealed class EhCandy(GameCore game, BlockData block) : ElementHandler(game, block);

/// <summary>A mole; <see cref="MovesResponse"/> makes it hide and come back.</summary>
public sealed class EhMole(GameCore game, BlockData block) : ElementHandler(game, block);

/// <summary>A block that fills its lines and survives every clear.</summary>
public sealed class EhFixedBlock(GameCore game, BlockData block) : ElementHandler(game, block)
{
    public override bool CanBeEliminated() => false;

    public override int CollectGoal(Goal levelGoal) => 0;
}

/// <summary>A barrel: it blocks its lines, and breaks when a block beside it is eliminated.</summary>
public sealed class EhBarrel(GameCore game, BlockData block) : ElementHandler(game, block)
{
    public override bool CanJoinMatch() => false;

    public override bool CanBeNeighboringEliminated() => true;
}
