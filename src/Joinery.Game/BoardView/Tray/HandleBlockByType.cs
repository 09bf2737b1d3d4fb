/*
 * Chooses the sprites, visible layers and turns that draw a block's element, for tray tiles and
 * for whole board-look cells. The tray skinner stores the arguments of Handle in fields, then runs
 * the handler its table holds for the block type; the handler reads those fields and may write a
 * colour or direction to the piece. The board skinner does its work in one switch and returns a
 * picked colour through out parameters. Both change images that the caller passes in.
 */
namespace Joinery.Game;

/// <summary>Holds one skinning object of each kind, for the tray tiles and for board-look cells.</summary>
public sealed class HandleBlockByType : Singleton<HandleBlockByType>
{
    /// <summary>
    /// Both skinners are reused: each Handle call overwrites the fields set by the call before.
    /// </summary>
    public readonly CreateBottomStaticWoodyBlock CreateBottomStaticWoodyBlock = new();
    public readonly CreateBottomWoodyBlock CreateBottomWoodyBlock = new();

    /// <summary>Whether a tile's wood is a coloured block rather than plain wood.</summary>
    public static bool ShowsColouredWood(Image image) =>
        image.Sprite is { } sprite && sprite.Name.StartsWith("Blocks/", StringComparison.Ordinal)
        && !sprite.Name.StartsWith("Blocks/wood", StringComparison.Ordinal);
}

/// <summary>Draws the element of a piece's cell on its tray tile, and tells the piece the colours and directions drawn.</summary>
public sealed class CreateBottomStaticWoodyBlock
{
    /// <summary>A backing behind most element icons; the random element's is a whole cell.</summary>
    private const float Backing = 75, RandomBacking = 94;

    /// <summary>
    /// The handlers below read these fields instead of taking arguments, so Handle must run first;
    /// a handler called on its own would work on the last tile handled.
    /// </summary>
    public WidgetBase? widget;
    public BlockType curBlockType;
    public Image? elementImageParent, elementImage, dieImage, dieFrameImage, blockImage;
    public BlockData? data;
    public string gameObjectName = "";

    /// <summary>
    /// The delegates take the skinner as an argument, so one static table can serve any instance.
    /// </summary>
    private static readonly Dictionary<BlockType, Action<CreateBottomStaticWoodyBlock>> skins = new()
    {
        [BlockType.Normal] = s => s.createNormal(),
        [BlockType.Star] = s => s.createStar(),
        [BlockType.Magnet] = s => s.createMagnet(),
        [BlockType.TimerBomb] = s => s.createTimerBomb(),
        [BlockType.ColorChange] = s => s.createColorChange(),
        [BlockType.RandomColor] = s => s.createRandomColor(),
        [BlockType.Random] = s => s.createRandom(),
        [BlockType.Key] = s => s.createKey(),
        [BlockType.PigmentBlock] = s => s.CreatePigmentBlock(),
        [BlockType.SpecialBomb] = s => s.CreateSpecialBomb(),
        [BlockType.JigsawPuzzle] = s => s.CreateJigsawPuzzleSprite(),
        [BlockType.Candy] = s => s.CreateCandySprite(),
        [BlockType.None] = s => s.dieFrameImage!.Node.Active = false,
    };

    private static SpritesVars Sprites => SpritesVars.Instance;

    private static ElementSpritesVars Elements => ElementSpritesVars.Instance;

    private static SpriteAssetData Named => SpriteAssetData.Instance;

    /// <summary>The tray part of a tile by its pool: left end, mid-left, mid-right, middle, right end.</summary>
    public static int TileIndex(string name) =>
        name.StartsWith(WoodyBlockStatic.MidLeft, StringComparison.Ordinal) ? 1
        : name.StartsWith(WoodyBlockStatic.MidRight, StringComparison.Ordinal) ? 2
        : name.StartsWith(WoodyBlockStatic.Mid, StringComparison.Ordinal) ? 3
        : name.StartsWith(WoodyBlockStatic.Right, StringComparison.Ordinal) ? 4
        : 0;

    public void Handle(WidgetBase piece, BlockType type, Image frame, Image icon, Image backing, Image backingFrame, BlockData cell,
        Image tile, string tileName)
    {
        (widget, curBlockType, elementImageParent, elementImage, dieImage, dieFrameImage, data, blockImage, gameObjectName) =
            (piece, type, frame, icon, backing, backingFrame, cell, tile, tileName);
        // In Challenge mode the rim and icon go off and the method returns before a handler can
        // change the wood or give the piece a colour or direction.
        if (GameDefine.GAME_TYPE == GameModeType.Challenge)
        {
            frame.Node.Active = false;
            icon.Node.Active = false;
            return;
        }

        // Switched on before the lookup, so a type missing from the table leaves the backing node
        // on and the other layers as they were. Handlers that need it off, such as createNormal,
        // turn it off afterwards.
        backingFrame.Node.Active = true;
        if (skins.TryGetValue(type, out var skin))
            skin(this);
    }

    public void createNormal()
    {
        Show(frame: false, icon: false, backing: false);
        // The wood follows the tile's place in its row: a name that starts with
        // WoodyBlockStatic.MidLeft gives 1, and one that matches no prefix gives 0, the left end.
        blockImage!.Sprite = Named.GetNormalColorBlock(TileIndex(gameObjectName));
    }

    public void createStar() => Element(Sprites.starElementSprite, Named.GetBlockFrameSprite(nameof(BlockType.Star)));

    public void createMagnet() => Element(Sprites.leafElementSprite);

    public void createTimerBomb() => Element(Sprites.butterflyElementSprite);

    public void createColorChange()
    {
        var colour = data!.currentColor.ToString();
        Show(frame: true, icon: true, backing: false);
        elementImageParent!.Sprite = Named.GetBlockFrameSprite(colour);
        elementImage!.Sprite = Named.GetColorSprite(colour);
        elementImage.Node.GetOrAdd<ColourCycle>().Enabled = true;
        SetElementParentAlpha();
    }

    public void createRandomColor()
    {
        Show(frame: false, icon: false, backing: false);
        // The wood itself shows the colour. If no sprite is found for this part and colour, the
        // tile keeps the wood it has.
        blockImage!.Sprite = Named.GetRandomColorBlock(TileIndex(gameObjectName), data!.currentColor) ?? blockImage.Sprite;
        // The piece holds a single colour, so if several of its cells set one, the last cell
        // skinned wins.
        widget!.currentColor = data.currentColor;
        SetElementParentAlpha();
    }

    public void createRandom()
    {
        Element(Sprites.randomElementSprite, size: RandomBacking);
        // Element has just switched the die on, so this must come after that call. The next
        // Element call on the tile turns the die on again and sets its size back to 75 by default.
        dieImage!.Node.Active = false;
    }

    public void createKey() => Element(Sprites.keyBlockElementSprite, Named.GetBlockFrameSprite("key"));

    public void CreatePigmentBlock()
    {
        Element(Named.GetRandomPaintColorBlock(data!.currentPaintColor));
        // Element blanks and disables the die, so the sprite must be set after it. The component
        // is enabled again if a sprite was found, which avoids drawing an empty image.
        dieImage!.Sprite = Elements.paintCanDieSprite;
        dieImage.Enabled = dieImage.Sprite != null;
        widget!.paintColor = data.currentPaintColor;
    }

    public void CreateSpecialBomb()
    {
        Element(Elements.specialBombSprite, Named.GetBlockFrameSprite("specialbomb"));
        // The 0 matters on a reused tile: it clears the turn of 90 left by an earlier horizontal
        // bomb.
        elementImage!.Node.Rotation = data!.arrowDir == BombDirector.Horizontal ? 90 : 0;
        widget!.bombDir = data.arrowDir;
    }

    public void CreateJigsawPuzzleSprite()
    {
        Element(Elements.jigsawPuzzleSprite);
        // One sprite serves both directions, turned by 180 for Right and put back to 0 for Left.
        // Another direction leaves the turn as it is.
        if (data!.jigsawPuzzleDir == ArrowDirector.Right)
            elementImage!.Node.TurnY = 180;
        else if (data.jigsawPuzzleDir == ArrowDirector.Left)
            elementImage!.Node.TurnY = 0;
        widget!.jigsawPuzzleDir = data.jigsawPuzzleDir;
    }

    public void CreateCandySprite()
    {
        Element(Named.GetCandyColorBlockFrameSprite(data!.currentColor.ToString()));
        widget!.currentColor = data.currentColor;
    }

    /// <summary>The frame on, the icon on, the backing frame shown.</summary>
    public void handleImg() => Show(frame: true, icon: true, backing: true);

    public void SetElementParentAlpha() => elementImageParent?.Node.Alpha = 1;

    /// <summary>An element drawn as an icon over a backing, with a frame when it has one.</summary>
    private void Element(Sprite? icon, Sprite? frame = null, float size = Backing)
    {
        // A null frame hides the rim, whether the handler passed none or its sprite lookup found
        // nothing.
        Show(frame: frame != null, icon: true, backing: true);
        elementImage!.Sprite = icon;
        elementImageParent!.Sprite = frame;
        // The die is active but blank, ready for a handler such as CreatePigmentBlock to fill.
        // Clearing it here removes a sprite left by an earlier element.
        dieImage!.Node.Active = true;
        dieImage.Sprite = null;
        dieImage.Enabled = false;
        dieImage.Node.Size = new Vector2(size, size);
        SetElementParentAlpha();
    }

    private void Show(bool frame, bool icon, bool backing)
    {
        elementImageParent!.Node.Active = frame;
        elementImage!.Node.Active = icon;
        // The die is a child of this node in the tile template, so switching the backing off hides
        // the die too.
        dieFrameImage!.Node.Active = backing;
    }
}

/// <summary>
/// The same skinning for a board-look cell, which draws the element on a whole cell instead. It returns the colour that
/// it picked for a coloured cell.
/// </summary>
public sealed class CreateBottomWoodyBlock
{
    public BlockType curBlockType;
    public Image? elementImageParent, elementImage, bombImage, bgImage;

    /// <summary>
    /// Both out values stay None unless a case picks one: ColorChange and RandomColor set the
    /// colour, PigmentBlock the paint. A type with no case keeps its layers as they were, though
    /// the two positions are still reset.
    /// </summary>
    public void Handle(BlockType type, Image frame, Image icon, Image bomb, Image background, LevelInfo? level, out BlockColor colour,
        out PaintColorType paint)
    {
        (curBlockType, elementImageParent, elementImage, bombImage, bgImage) = (type, frame, icon, bomb, background);
        (colour, paint) = (BlockColor.None, PaintColorType.None);
        frame.Node.AnchoredPosition = Vector2.Zero;
        // Raises the icon by half the frame's height: a frame 90 high puts it at y = 45.
        icon.Node.AnchoredPosition = new Vector2(0, frame.Node.Size.Y / 2);
        var sprites = SpritesVars.Instance;
        var named = SpriteAssetData.Instance;
        switch (type)
        {
            case BlockType.Normal:
                Show(true, false, false, false);
                break;
            case BlockType.TimerBomb:
                Show(false, false, true, true);
                icon.Sprite = sprites.butterflyElementSprite;
                break;
            case BlockType.Star or BlockType.Key or BlockType.SpecialBomb:
                Show(true, true, true, false);
                // The enum member's name is the key for both sprites, so renaming the member would
                // break these lookups.
                frame.Sprite = named.GetBlockFrameSprite(type.ToString());
                icon.Sprite = named.GetGoalSprite(type.ToString());
                break;
            case BlockType.ColorChange:
                Show(true, true, true, false);
                // With no level or an empty list the colour is None, and the sprites are looked up
                // under that name.
                colour = level?.BlockColors is [var first, ..] ? first : BlockColor.None;
                frame.Sprite = named.GetBlockFrameSprite(colour.ToString());
                icon.Sprite = named.GetColorSprite(colour.ToString());
                break;
            case BlockType.Magnet or BlockType.SpecialBlock:
                Show(true, false, true, false);
                icon.Sprite = named.GetGoalSprite(type.ToString());
                break;
            case BlockType.Dice or BlockType.Random or BlockType.FixedBlock or BlockType.MagicHatStars or BlockType.FruitBasket
                or BlockType.PaintCan:
                Show(false, false, true, false);
                icon.Sprite = named.GetGoalSprite(type.ToString());
                break;
            case BlockType.RandomColor:
                Show(true, true, false, false);
                // The caller must keep the colour returned, because a second random pick could
                // differ from the one drawn. A missing or empty list is not indexed, and the
                // colour stays None.
                if (level?.RandomColorList is { Count: > 0 } colours)
                    colour = colours[Rng.Range(0, colours.Count)];
                frame.Sprite = named.GetRandomColorBlockFrameSprite(colour.ToString());
                break;
            case BlockType.PigmentBlock:
                Show(true, true, false, false);
                if (level?.RandomPigmentBlockColorList is { Count: > 0 } paints)
                    paint = paints[Rng.Range(0, paints.Count)];
                frame.Sprite = named.GetRandomPaintColorBlock(paint);
                break;
            case BlockType.LockBlock:
                Show(false, true, true, false);
                icon.Sprite = sprites.lockedAllBlockElementSprite;
                break;
            case BlockType.Toy or BlockType.Barrel:
                Show(false, true, false, false);
                // The picture goes in the centred frame layer, not in the raised icon layer.
                frame.Sprite = named.GetGoalSprite(type.ToString());
                break;
        }
    }

    /// <summary>
    /// The order differs from the tray skinner's Show, and the calls above pass bare values, so two
    /// swapped arguments would still compile.
    /// </summary>
    private void Show(bool background, bool frame, bool icon, bool bomb)
    {
        bgImage!.Node.Active = background;
        elementImageParent!.Node.Active = frame;
        elementImage!.Node.Active = icon;
        bombImage!.Node.Active = bomb;
    }
}
