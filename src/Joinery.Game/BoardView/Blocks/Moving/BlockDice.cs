namespace Joinery.Game;

/// <summary>A dice: hit, it is thrown to a free cell with a new face, and may complete a line where it lands.</summary>
public sealed class BlockDice : BaseBlock
{
    public const string ThrowTemplate = "Prefabs/UI/RandomBlock";
    public const float ThrowTime = 1.5f;

    public EhDice? handler;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        handler = HandlerOf<EhDice>();
        SetupDicePointSprites();
    }

    public void SetupDicePointSprites() => elementIcon?.Sprite = Face() ?? elementIcon.Sprite;

    /// <summary>The picture of the dice's current point.</summary>
    private Sprite? Face()
    {
        var faces = SpritesVars.Instance.diceElementSprites;
        return faces.Count > 0 ? faces[Math.Clamp(handler?.dicePoint ?? 1, 1, faces.Count) - 1] : null;
    }

    public override void EliminateBody()
    {
    }

    /// <summary>
    /// Throws the view after its record. The rules' flag for a throw is cleared again by the next piece's placement,
    /// which a hurried player can make while a magnet match still holds this playback back, so the view goes wherever
    /// its record is ahead of it.
    /// </summary>
    public override void OnHandleCompleteWithMatched()
    {
        base.OnHandleCompleteWithMatched();
        // A row and a column that both cross the dice throw it twice, and the second throw may land it on a cell that the
        // second line has just emptied: that line's block still stands there, for the line's own playback to take off.
        // Until then the dice keeps its place, or that playback would take the dice for the block.
        if (board is { } zone && blockData is { } data && zone.GetBlockByRowColumn(data.X, data.Y) is { } other && other != this)
            return;
        FollowThrow();
    }

    /// <summary>The resolution is over: a throw that waited for a line's playback is shown now.</summary>
    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        FollowThrow();
    }

    private void FollowThrow()
    {
        if (handler is not { } dice || gameCore is not { gameState: not MGameState.End } core || board is not { } zone
            || blockData is not { } data || data.Position == data.Cell)
            return;
        dice.isChanged = false;
        if (GetCoverByType(data.CoverType) != null && !data.HasCover)
            DropCover(data);
        if (GetCoverByType(CoverType.Bubble) != null)
            ResetBubble();
        Node.Active = false;
        var from = Node.AnchoredPosition;
        zone.ChangeUIPosition(this);
        if (!zone.IsCell(data.X, data.Y))
            return;
        var target = zone.WoodPosArr[data.X, data.Y];
        if (GetCoverByType(CoverType.Bubble) != null)
            (data.CoverType, data.CoverLayers) = (CoverType.Bubble, 1);
        var flight = Templates.Instantiate<DiceTumble>(ThrowTemplate, zone.woodParentRect);
        flight.landingFace = Face();
        flight.Node.Scale = Node.Scale;
        flight.Node.AnchoredPosition = from;
        SetLocalPosition(target);
        flight.Node.TweenAnchoredPosition(target, ThrowTime).Then(() =>
        {
            flight.Node.Destroy();
            // A board reset or a new game while the dice was in the air leaves it where it is.
            if (IsDestroyed || core != zone.gameCore || zone.GetBlockByRowColumn(data.X, data.Y) != this)
                return;
            Node.Active = true;
            SetupDicePointSprites();
            zone.CheckExistMatches(data.Cell);
        });
    }

    /// <summary>Bursts the bubble that rode on the dice, unless the dice keeps it.</summary>
    public void ResetBubble()
    {
        if (handler?.isHasBubble != true && blockData is { } data)
            DropCover(data);
    }

    private void DropCover(BlockData data)
    {
        ResetCover();
        (data.CoverType, data.CoverLayers) = (CoverType.None, 0);
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Dice))]
    private static BlockDice Build() => CellLook.Block<BlockDice>(null, "Elements/dice_5");
}
