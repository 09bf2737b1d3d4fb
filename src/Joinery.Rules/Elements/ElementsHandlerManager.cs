/*
 * Turns board records into the objects that hold their rules, picking by the block's type, its
 * cover type or the decor's type. Blocks go through a table built once, while covers and decors,
 * being few, go through switches. Making a block's handler also makes its cover's, because the
 * ElementHandler base calls back into CreateCoverHandler as it is built. Nothing is cached here:
 * every call gives a new handler, which keeps the record and the game's board as they are at that
 * moment.
 */
using System.Collections.Frozen;

namespace Zentrik.Core;

/// <summary>Makes the handler that rules a record. A type without an entry here has none.</summary>
public static class ElementsHandlerManager
{
    /// <summary>
    /// Holds factories, not handlers, since handlers carry state of their own block. None needs its
    /// entry too: a bubble left on an empty cell is a None block, and its cover handler hangs on
    /// the block's. A type listed twice would not throw; the later entry would silently win.
    /// </summary>
    private static readonly FrozenDictionary<BlockType, Func<GameCore, BlockData, ElementHandler>> elementHandlers =
        new Dictionary<BlockType, Func<GameCore, BlockData, ElementHandler>>
        {
            [BlockType.None] = (game, block) => new EhNone(game, block),
            [BlockType.Normal] = (game, block) => new EhNormal(game, block),
            [BlockType.Star] = (game, block) => new EhStar(game, block),
            [BlockType.Magnet] = (game, block) => new EhMagnet(game, block),
            [BlockType.TimerBomb] = (game, block) => new EhTimerBomb(game, block),
            [BlockType.FixedBlock] = (game, block) => new EhFixedBlock(game, block),
            [BlockType.ColorChange] = (game, block) => new EhRainbowBall(game, block),
            [BlockType.Random] = (game, block) => new EhRandom(game, block),
            [BlockType.FruitBasket] = (game, block) => new EhFruitBasket(game, block),
            [BlockType.SpecialBlock] = (game, block) => new EhSpecialRed(game, block),
            [BlockType.Dice] = (game, block) => new EhDice(game, block),
            [BlockType.Key] = (game, block) => new EhKey(game, block),
            [BlockType.LockBlock] = (game, block) => new EhLock(game, block),
            [BlockType.Barrel] = (game, block) => new EhBarrel(game, block),
            [BlockType.MagicHatStars] = (game, block) => new EhMagicHat(game, block),
            [BlockType.RandomColor] = (game, block) => new EhRandomColor(game, block),
            [BlockType.Toy] = (game, block) => new EhToy(game, block),
            [BlockType.PaintCan] = (game, block) => new EhPaintCan(game, block),
            [BlockType.PigmentBlock] = (game, block) => new EhPigmentBlock(game, block),
            [BlockType.IceBomb] = (game, block) => new EhIceBomb(game, block),
            [BlockType.Sculpture] = (game, block) => new EhSculpture(game, block),
            [BlockType.SpecialBomb] = (game, block) => new EhSpecialBomb(game, block),
            [BlockType.CrayonBox] = (game, block) => new EhCrayonBox(game, block),
            [BlockType.PaperBox] = (game, block) => new EhPaperBox(game, block),
            [BlockType.VinylRecords] = (game, block) => new EhVinylRecords(game, block),
            [BlockType.JigsawPuzzle] = (game, block) => new EhJigsawPuzzle(game, block),
            [BlockType.BubbleMachine] = (game, block) => new EhBubbleMachine(game, block),
            [BlockType.CandyBox] = (game, block) => new EhCandyBox(game, block),
            [BlockType.Candy] = (game, block) => new EhCandy(game, block),
            [BlockType.SurpriseBox] = (game, block) => new EhSurpriseBox(game, block),
            [BlockType.Mole] = (game, block) => new EhMole(game, block),
            [BlockType.FlowerPot] = (game, block) => new EhFlowerPot(game, block),
            [BlockType.Pearl] = (game, block) => new EhPearl(game, block),
            [BlockType.PuzzleBorder] = (game, block) => new EhPuzzleBorder(game, block),
            [BlockType.PuzzleShape] = (game, block) => new EhPuzzleShape(game, block),
        }.ToFrozenDictionary();

    /// <summary>
    /// Creation can write to the record: a timer bomb with Life 0 gets 6, one with Life 2 keeps it.
    /// A dice rolls anew each time, so a second handler for the same block loses the points shown.
    /// </summary>
    public static ElementHandler? CreateElementHandler(GameCore gameCore, BlockData blockData) =>
        elementHandlers.TryGetValue(blockData.Type, out var create) ? create(gameCore, blockData) : null;

    /// <summary>
    /// Looks at the cover type alone, not at the layers. The class chosen decides the last hit:
    /// with one layer left, ice spares the block, while a bubble lets the hit through.
    /// </summary>
    public static EhCover? CreateCoverHandler(GameCore gameCore, BlockData blockData) => blockData.CoverType switch
    {
        CoverType.Ice => new EhIce(gameCore, blockData),
        CoverType.Bubble => new EhBubble(gameCore, blockData),
        CoverType.Vine => new EhVine(gameCore, blockData),
        CoverType.Butterfly => new EhButterfly(gameCore, blockData),
        CoverType.MusicNote => new EhMusicNote(gameCore, blockData),
        _ => null,
    };

    /// <summary>
    /// A spring block's phase and move count live in its handler, so a new one starts risen at step
    /// 0, whatever the decor's layers.
    /// </summary>
    public static ElementDecorHandler? CreateDecorHandler(GameCore gameCore, DecorData decorData) => decorData.Type switch
    {
        DecorType.SpringBlock => new EhSpringBlock(gameCore, decorData),
        DecorType.Curtain => new EhCurtain(gameCore, decorData),
        _ => null,
    };
}
