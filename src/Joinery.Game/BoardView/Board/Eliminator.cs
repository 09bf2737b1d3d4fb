namespace Joinery.Game;

/// <summary>Plays a resolution's records on the views: cleared blocks tumble away, goals fly to the HUD.</summary>
public sealed partial class Eliminator : Component
{
    private const float StrongMatches = 2;
    private const float ShakeDelay = 0.1f;
    private const float ShakeTime = 0.65f;
    private const float DropVolume = 0.3f;
    private const float CollectVolume = 0.6f;

    /// <summary>The coins that 2, 3, 4 or 5 matches at once pay in a level.</summary>
    private static readonly int[] CoinsByMatches = [0, 0, 3, 6, 10, 15];

    private static readonly AppLocal<Eliminator?> instance = new();

    public MainGameUIController? mainGameUIController;
    public BoardZone? boardZone;
    public WoodBuilder? woodBuilder;
    public LevelInfo? levelInfo;

    public static Eliminator? Instance => instance.Value;

    private MainGameController? Controller => MainGameController.Instance;

    protected override void OnWake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this)
            instance.Value = null;
    }

    public void Setup(BoardZone board, WoodBuilder? builder, LevelInfo level)
    {
        (boardZone, woodBuilder, levelInfo) = (board, builder, level);
        mainGameUIController ??= Controller?.mainGameUIController;
    }

    /// <summary>Hits the views of the removed blocks, then of the neighbours hit with them, and flies their goals.</summary>
    public void HandleEliminate(HandleEliminateInfo info, out List<BaseBlock> eliminatedBaseBlocks)
    {
        eliminatedBaseBlocks = [];
        foreach (var block in info.eliminatedBlocks.Concat(info.neighborBlocks))
        {
            if (block != null)
                DoEliminate(eliminatedBaseBlocks, block, info);
        }

        CollectElementsGoal(info.elementGoals);
    }

    public void DoEliminate(List<BaseBlock> eliminated, BlockData block, HandleEliminateInfo info)
    {
        if (boardZone?.ViewShowing(block) is not { IsDestroyed: false } view)
            return;
        eliminated.Add(view);
        view.OnEliminate(new BeEliminateInfo());
    }

    /// <summary>A cover on a block takes its hit through the block's view; one on an empty cell takes it itself.</summary>
    public void HandleCoverEliminate(HandleEliminateInfo info)
    {
        // A hit that takes the block as well may send its view away at once (a bursting ice bomb), and the goals that its
        // cover counted for still fly from it.
        var goalViews = info.coverGoals.ConvertAll(goal => goal?.blockData is { } counted ? boardZone?.ViewShowing(counted) : null);
        foreach (var block in info.coverBlocks)
        {
            if (block == null || boardZone is not { } board)
                continue;
            if (board.ViewShowing(block) is { IsDestroyed: false } view)
            {
                // Where the rules kept the block, only its cover goes, even if the cover's view has not come yet (a frost
                // on its way): the block's view stays on the board.
                if (block.hasEliminated)
                {
                    view.OnEliminate(new BeEliminateInfo());
                }
                else
                {
                    view.OnCoverEliminate();

                    // A cover the same resolution gave the block after its hit (a vine from a flower pot) is on the view
                    // already, and the hit must not take it: the kept block shows the record's cover as it now is.
                    if (block.HasCover && view.GetCoverByType(block.CoverType) is null)
                        view.InitCover();
                }
            }
            else if (board.LoneCoverShowing(block) is { IsDestroyed: false } cover && cover.OnEliminate()
                && board.GetCoverByRowColumn(block.Position.X, block.Position.Y) == cover)
                board.AddCover(block.Position.X, block.Position.Y, null);
        }

        CollectCoverGoal(info.coverGoals, goalViews);
    }

    public void HandleDecorEliminate(HandleEliminateInfo info, out List<BlockDecor> eliminatedDecors)
    {
        eliminatedDecors = [];
        foreach (var decor in info.eliminatedDecors)
        {
            if (decor != null && boardZone?.GetDecorByRowColumn(decor.X, decor.Y) is { IsDestroyed: false } view)
            {
                view.OnEliminate();
                eliminatedDecors.Add(view);
            }
        }

        CollectDecorGoal(info.decorGoals);
    }

    /// <summary>Toys fly their own icon, from where they stand.</summary>
    public void CollectElementsGoal(List<ElementGoalCollection> goals)
    {
        foreach (var goal in goals)
        {
            if (goal?.blockData is { } block && goal.goalType != BlockType.Toy)
                CollectGoalAnim(boardZone?.ViewShowing(block), goal.goalType, goal.goalCount);
        }
    }

    /// <param name="views">The view that showed each goal's block when its cover was hit.</param>
    /// <remarks>A cover on an empty cell (a bubble a magnet line takes) has no block view: its icon flies from the cell.</remarks>
    public void CollectCoverGoal(List<CoverGoalCollection> goals, List<BaseBlock?> views)
    {
        for (var i = 0; i < goals.Count; i++)
        {
            if (goals[i] is not { blockData: { } block } goal)
                continue;
            var cell = block.Position;
            Vector2? from = views[i] is null && boardZone is { } board && board.IsCell(cell.X, cell.Y)
                ? board.CellWorldPosition(cell.X, cell.Y)
                : null;
            CollectGoalAnim(views[i], goal.goalType, goal.goalCount, from: from);
        }
    }

    public void CollectDecorGoal(List<DecorGoalCollection> goals)
    {
        foreach (var goal in goals)
        {
            if (goal?.decorData is not { } decor)
                continue;
            var view = boardZone?.GetBlockByRowColumn(decor.X, decor.Y);
            CollectGoalAnim(view, goal.goalType, goal.goalCount, decor: view == null ? boardZone?.GetDecorByRowColumn(decor.X, decor.Y) : null);
        }
    }

    /// <summary>
    /// One goal icon flies from where it was credited to its slot on the HUD, and counts when it lands. A goal without an
    /// icon counts at once.
    /// </summary>
    /// <param name="from">Where the icon starts when there is no block view to start from.</param>
    public void CollectGoalAnim(BaseBlock? baseBlock, BlockType blockType, int reduceCount, Action? completeAction = null,
        AnimationType animationType = AnimationType.Normal, BlockDecor? decor = null, Vector2? from = null)
    {
        if (reduceCount <= 0 || levelInfo?.IsContainsTarget(blockType) != true)
            return;

        var icon = GoalIcon(baseBlock?.blockData, blockType);
        if (icon is null)
        {
            Credit(baseBlock, reduceCount, blockType);
            return;
        }

        var start = decor is { IsDestroyed: false } && baseBlock is not { IsDestroyed: false }
            ? decor.Node.WorldPosition
            : baseBlock?.GoalCollectPosition ?? from ?? Vector2.One;
        var to = Controller?.GetGoalPosition(blockType) ?? Vector2.Zero;
        var epoch = boardZone?.BoardEpoch;
        GoalCollectAnimation.Show(icon, start, to, () =>
        {
            // A flight that outlives its board, reset for the next game, counts for nothing there.
            if (boardZone?.BoardEpoch != epoch)
                return;
            Credit(baseBlock, reduceCount, blockType);
            completeAction?.Invoke();
        }, animationType);
    }

    /// <summary>Three matches or more shake the screen; any match drops its sound.</summary>
    public void PlayShakeAndSound(int eliminateStrength)
    {
        if (eliminateStrength <= 0)
            return;
        if (eliminateStrength > StrongMatches)
            mainGameUIController?.Shake(ShakeDelay, ShakeTime);
        AudioController.Instance.PlayIntervalSound(SoundConstants.BLOCK_DRAP, DropVolume);
    }

    /// <summary>
    /// After an elimination has played: coins into the HUD in level mode (3, 6, 10 or 15 for 2 to 5 resolutions),
    /// the score and combo labels in endless mode; nothing while the endless tutorial is due.
    /// </summary>
    public void AddEliminateCoins(int resolutions, Vector2 position)
    {
        var mode = GameDefine.GAME_TYPE;
        if ((mode == GameModeType.Challenge && Prefs.GetInt("NeedGuide", 1) == 1) || resolutions <= 0)
            return;
        var parent = boardZone?.Node ?? Node;
        if (mode == GameModeType.Levels)
        {
            if (resolutions < CoinsByMatches.Length && CoinsByMatches[resolutions] > 0)
                mainGameUIController?.CreatCoin(parent, position, CoinsByMatches[resolutions]);
        }
        else if (mode == GameModeType.Challenge)
        {
            mainGameUIController?.CreatScoreLabel(parent, position, resolutions);
            if (resolutions >= 2)
                mainGameUIController?.CreatComboLabel(parent, position, resolutions);
        }
    }

    /// <summary>The icon that flies for a goal: colour goals by the block's colour, paint cans by their paint.</summary>
    public static Sprite? GoalIcon(BlockData? block, BlockType blockType)
    {
        var colour = (block?.currentColor ?? BlockColor.None).ToString().ToLowerInvariant();
        return blockType switch
        {
            BlockType.ColorChange => SpriteAssetData.Instance.GetColorSprite(colour),
            BlockType.RandomColor => SpriteAssetData.Instance.GetRandomColorGoalSprite(colour),
            BlockType.PaintCan => ElementSpritesVars.Instance.GetPaintCanSprite(block?.RandomPaintColor ?? PaintColorType.None),
            BlockType.Candy => SpriteAssetData.Instance.GetCandyColorBlockFrameSprite(colour),
            _ => SpriteAssetData.Instance.GetGoalSprite(blockType.ToString()),
        };
    }

    private void Credit(BaseBlock? block, int reduceCount, BlockType blockType)
    {
        // A decor's goal may fly from no block at all.
        Controller?.AdditionTargetCount(block!, reduceCount, blockType);
        AudioController.Instance.PlayIntervalSound(SoundConstants.StarCollectEnd, CollectVolume);
    }
}
