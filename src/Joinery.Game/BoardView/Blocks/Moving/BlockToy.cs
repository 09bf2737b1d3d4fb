namespace Joinery.Game;

/// <summary>A toy falls down its column after every move, and is collected at the bottom row.</summary>
public sealed class BlockToy : BaseBlock
{
    public EhToy? elementHandler;
    public bool isMoved;

    public override void Setup(BoardZone? board, BlockData blockData)
    {
        base.Setup(board, blockData);
        elementHandler = HandlerOf<EhToy>();
    }

    public override void EliminateBody()
    {
    }

    public override void OnWidgetFall(bool isGameWin)
    {
        base.OnWidgetFall(isGameWin);
        isMoved = false;
    }

    public override void OnHandleComplete()
    {
        base.OnHandleComplete();
        Move();
    }

    /// <summary>
    /// Follows the record to where it fell. The rules let a toy fall after every resolution, and a reaction's resolution
    /// (a roll's end, a dice's landing) can bring a second fall before the next piece, or a resolution that moves nothing
    /// can come between the fall and the view's turn: the view goes wherever its record is ahead of it, and stays put
    /// otherwise.
    /// </summary>
    public void Move()
    {
        if (elementHandler is null || board is not { } zone || blockData is not { } data || data.Position == data.Cell)
            return;
        isMoved = true;
        var shown = data.Position;
        Node.Active = false;
        zone.ChangeUIPosition(this);
        bool bottom = data.Y + 1 == (levelInfo?.LevelWidth ?? zone.Width);
        if (bottom)
            zone.RemoveBlock(data.X, data.Y);
        if (!zone.IsCell(shown.X, shown.Y) || !zone.IsCell(data.X, data.Y))
            return;
        var from = zone.CellWorldPosition(shown.X, shown.Y);
        var to = zone.CellWorldPosition(data.X, data.Y);
        SetLocalPosition(zone.WoodPosArr[data.X, data.Y]);
        var epoch = zone.BoardEpoch;
        GoalCollectAnimation.Show(SpritesVars.Instance.ToyBlockSprite, from, to, () => Landed(zone, epoch, data), AnimationType.Straight);
    }

    public void GoalCollectComplete()
    {
        if (IsDestroyed || blockData is not { } data)
            return;
        if (data.Y + 1 != (levelInfo?.LevelWidth ?? 10))
        {
            Node.Active = true;
            return;
        }

        Eliminator.Instance?.CollectGoalAnim(this, BlockType.Toy, 1, animationType: AnimationType.CollectToy);
        Node.Destroy();
    }

    /// <summary>
    /// The fall has been shown. A board reset while the toy was in the air has taken it off the board: the view stays in
    /// its pool, or, having left the board at the bottom row, goes without counting on the new board.
    /// </summary>
    private void Landed(BoardZone zone, int epoch, BlockData record)
    {
        if (IsDestroyed || blockData != record)
            return;
        if (zone.BoardEpoch == epoch)
            GoalCollectComplete();
        else if (record.Y + 1 == (levelInfo?.LevelWidth ?? zone.Width))
            Node.Destroy();
    }

    [Template(ElementsGenerator.BlockFolder + nameof(BlockType.Toy))]
    private static BlockToy Build() => CellLook.Block<BlockToy>(null, "Elements/toy");
}
