namespace Joinery.Game;

// Where the map stands when it is shown, the location tag, and the reward after a win.
public sealed partial class MainLevelMap
{
    /// <summary>Coins of a reward still in the air; each landing takes one, and leaving the map pays the rest.</summary>
    private int rewardInFlight;

    /// <summary>Scrolls so that the level of this showing sits in the middle of the window.</summary>
    public void InitLocation(TranslateType translateType)
    {
        var user = UserData.Instance;
        int level = translateType == TranslateType.Init ? user.CurMaxLevel : user.GetCurrentLevel();
        var info = LevelMapManager.Instance.GetPieceIdByLevel(level);
        if (info is null)
            return;
        rollContent.AnchoredPosition = rollContent.AnchoredPosition with { Y = -cellHeight * (info.id - 1) };
        scrollRect.StopMovement();
        UpdateWindow(isRefresh: true);
        Timer.ScheduleEndOfFrame(() => CentreOn(level), this);
    }

    /// <summary>
    /// Stands the tag on the highest level; after a first win, on the level just won, from where it will jump.
    /// </summary>
    public void SetLocationTag(TranslateType translateType)
    {
        int level = UserData.Instance.CurMaxLevel;
        if (translateType == TranslateType.Finish && isReachNewLevel)
            level--;
        StandTagOn(level);
    }

    /// <summary>
    /// The map has one tag. Whichever piece holds it, from an earlier showing or before a jump that did not come, hands it
    /// to the level's piece, which stands it on the level's node.
    /// </summary>
    private void StandTagOn(int level)
    {
        if (GetMapPieceByLevel(level) is not { } piece || piece.GetNode(level) is null)
            return;
        foreach (var holder in mapPieces)
            holder?.TransferLocationTag(piece);
        piece.SetLocationTag(level);
    }

    /// <summary>
    /// Pays the reward as coins that jump out of the won node and land one by one, then lets the tag jump on when the win
    /// opened a new level. However it goes, the whole reward is paid once and the input mask comes down again.
    /// </summary>
    public void RewardAndMoveLocationTagToNext(TranslateType translateType)
    {
        mask.Node.Active = true;
        int won = UserData.Instance.GetCurrentLevel() - 1;
        int coins = UserData.Instance.GetRewardCoinsByVip();
        rewardInFlight += coins;
        void Landed()
        {
            if (translateType == TranslateType.Finish && TryMoveLocationTagToNext(won))
                return;
            mask.Node.Active = false;
        }

        var piece = GetMapPieceByLevel(won);
        if (piece is null || !piece.CollectCoinsFx(coins, won, Landed))
        {
            // The won node is not on screen: pay without the burst.
            PayRestOfReward();
            Landed();
        }
    }

    /// <summary>After a first win, lets the tag jump from the won level to the next. False when there is no jump.</summary>
    public bool TryMoveLocationTagToNext(int locationLevel)
    {
        if (!isReachNewLevel)
            return false;
        var from = GetMapPieceByLevel(locationLevel);
        var next = GetMapPieceByLevel(locationLevel + 1) ?? EnsurePieceOf(locationLevel + 1);
        var node = next?.GetNode(locationLevel + 1);
        if (from is null || next is null || !from.MoveLocationTagToNext(node, () => OnTagLanded(from, next)))
        {
            // No tag or no next node: stand the tag where it belongs without the jump, and go on as after a landing.
            StandTagOn(locationLevel + 1);
            OnTagLanded(from, next);
        }

        return true;
    }

    /// <summary>Opens the start card of the highest level when the player stands on it.</summary>
    public bool TryShowSelectLevelDialog()
    {
        var user = UserData.Instance;
        if (user.GetCurrentLevel() != user.CurMaxLevel)
            return false;
        SelectLevelDialog.ShowDialog(new SelectLevelDialogContext(user.CurMaxLevel));
        return true;
    }

    /// <summary>Takes one coin of the reward in the air; false once the reward has been paid in full.</summary>
    internal bool TakeRewardCoin()
    {
        if (rewardInFlight <= 0)
            return false;
        rewardInFlight--;
        return true;
    }

    private void OnTagLanded(LevelMapPiece? from, LevelMapPiece? next)
    {
        mask.Node.Active = false;
        TryShowSelectLevelDialog();
        if (from is not null && next is not null && from != next)
            from.TransferLocationTag(next);
    }

    private void PayRestOfReward()
    {
        if (rewardInFlight <= 0)
            return;
        CreditRestOfReward();
        mask.Node.Active = false;
    }

    /// <summary>Credits the coins still in the air at once; the coins fly on and land without paying again.</summary>
    private void CreditRestOfReward()
    {
        int rest = rewardInFlight;
        rewardInFlight = 0;
        if (rest > 0)
            UserData.Instance.AddCoins(rest);
    }

    private void CentreOn(int level)
    {
        if (GetMapNodeTransformByLevel(level) is { } node)
        {
            float localY = scrollRect.Node.FromCanvas(node.CanvasPosition).Y;
            float lowest = Math.Min(0, scrollRect.Node.Size.Y - rollContent.Size.Y);
            rollContent.AnchoredPosition = rollContent.AnchoredPosition with
            {
                Y = Math.Clamp(rollContent.AnchoredPosition.Y - localY, lowest, 0),
            };
            scrollRect.StopMovement();
            UpdateWindow(isRefresh: false);
        }

        currentMapNode = GetMapNodeTransformByLevel(UserData.Instance.CurMaxLevel);
        UpdateRollButton();
    }

    private LevelMapPiece? EnsurePieceOf(int level) =>
        LevelMapManager.Instance.GetPieceIdByLevel(level) is { } info ? EnsurePiece(info.id - 1) : null;
}
