namespace Joinery.Game;

/// <summary>
/// One tile of a piece's tray look: a small wooden block, with the element that its cell carries drawn on it. Tiles come
/// from five pools, one for each place in a row of a slot's pieces, which differ in their grain.
/// </summary>
public sealed class WoodyBlockStatic : Component
{
    public const string Left = "LeftWidget", MidLeft = "MidLeftWidget", MidRight = "MidRightWidget", Mid = "MidWidget",
        Right = "RightWidget";

    public Image blockImage = null!;

    /// <summary>The element's frame, its icon, and a backing with its frame behind the icon.</summary>
    public Image elementImageParent = null!, elementImage = null!, dieImage = null!, dieFrameImage = null!;
    public BlockType curBlockType;

    /// <summary>Draws the element of the tile's cell, or plain wood.</summary>
    public void ChangStaticWoodType(WidgetBase piece, BlockType type, BlockData data) =>
        HandleBlockByType.Instance.CreateBottomStaticWoodyBlock.Handle(piece, type, elementImageParent, elementImage, dieImage,
            dieFrameImage, data, blockImage, Node.Name);

    public void ChangeState(WidgetLocationType location, int state)
    {
        switch (location)
        {
            case WidgetLocationType.Left:
                ChangeStateLeft(state);
                break;
            case WidgetLocationType.Mid:
                ChangeStateMid(state);
                break;
            case WidgetLocationType.Right:
                ChangeStateRight(state);
                break;
        }
    }

    public void ChangeStateLeft(int state) => ResetAndGrey(SpritesVars.Instance.blockLeftNormalImage, state);

    public void ChangeStateRight(int state) => ResetAndGrey(SpritesVars.Instance.blockRightNormalImage, state);

    public void ChangeStateMid(int state)
    {
        var sprites = SpritesVars.Instance;
        var name = Node.Name;
        var plain = name.Contains("MidLeft", StringComparison.Ordinal) ? sprites.blockMidLeftNormalImage
            : name.Contains("MidRight", StringComparison.Ordinal) ? sprites.blockMidRightNormalImage
            : name.Contains("Mid", StringComparison.Ordinal) ? sprites.blockMidNormalImage
            : null;
        ResetAndGrey(plain, state);
    }

    /// <summary>Greys the tile while its piece fits nowhere. In the endless mode its backing frame goes too.</summary>
    public void SetMyAlpha(int state)
    {
        if (GameDefine.GAME_TYPE == GameModeType.Challenge)
            dieFrameImage.Node.Active = false;
        setGray(state == 0);
    }

    public void setGray(bool gray)
    {
        foreach (var image in (Image[])[elementImageParent, elementImage, blockImage])
        {
            if (gray)
                SpritesVars.Instance.grayMaterial.Apply(image);
            else
                GrayMaterial.Clear(image);
        }
    }

    /// <summary>
    /// Puts back the plain wood of the tile's kind, except on a tile whose wood is its element's colour: a coloured block
    /// stays its colour, only greyed, so that the player still sees which colour the piece carries.
    /// </summary>
    private void ResetAndGrey(Sprite? plain, int state)
    {
        if (plain != null && !HandleBlockByType.ShowsColouredWood(blockImage))
            blockImage.Sprite = plain;
        SetMyAlpha(state);
    }
}
