namespace Zentrik.Core;

/// <summary>Ice: the only cover whose last layer still spares the block.</summary>
public sealed class EhIce(GameCore game, BlockData block) : EhCover(game, block, BlockType.Ice)
{
    public override int EliminatedLayer => 0;
}

/// <summary>A bubble, which may also lie on an empty cell.</summary>
public sealed class EhBubble(GameCore game, BlockData block) : EhCover(game, block, BlockType.Bubble);

/// <summary>A vine; <see cref="MovesResponse"/> makes it spread.</summary>
public sealed class EhVine(GameCore game, BlockData block) : EhCover(game, block, BlockType.Vine);

/// <summary>A butterfly; <see cref="MovesResponse"/> makes it fly.</summary>
public sealed class EhButterfly(GameCore game, BlockData block) : EhCover(game, block, BlockType.Butterfly);

/// <summary>A note sent out by <see cref="EhVinylRecords"/>.</summary>
public sealed class EhMusicNote(GameCore game, BlockData block) : EhCover(game, block, BlockType.MusicNote);
