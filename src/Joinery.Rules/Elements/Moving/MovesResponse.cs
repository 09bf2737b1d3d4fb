namespace Zentrik.Core;

/// <summary>The board's own answer to each move: vines spread, butterflies fly, moles hide or come back.</summary>
public sealed class MovesResponse(IBoardStage stage, GameBoard gameBoard)
{
    private const int ButterflyInterval = 3;
    private const int SpecialBlockInterval = 9;
    private const float SpecialBlockDelay = 0.05f;

    private readonly List<BlockData> hideMoles = [];
    private int count;
    private int butterfliesInFlight;
    private int randomBombSteps;
    private int bombStepsCount;

    /// <summary>The moles that are off the board for now.</summary>
    public IReadOnlyList<BlockData> HiddenMoles => hideMoles;

    private GameCore Game => gameBoard.gameCore;

    /// <summary>A piece has landed.</summary>
    public void OnWidgetPutDown() => count++;

    /// <summary>The move has been resolved and scored.</summary>
    public void OnEliminatedComplete(List<MatchInfo>? matchInfos)
    {
        SpreadVine(matchInfos);
        if (count % ButterflyInterval == 0)
            ButterflyAction();
        MoleHideOrDisplay();
    }

    /// <summary>On every ninth move of a level that has special blocks, sends one to an empty cell.</summary>
    public void CreateSpecialBlock()
    {
        if (!Game.levelInfo.IsElementContains(BlockType.SpecialBlock) || count % SpecialBlockInterval != 0)
            return;

        stage.Schedule(SpecialBlockDelay, () =>
        {
            if (PutOnRandomCell(BlockType.SpecialBlock, holder => holder.blockData == null) is { } block)
                stage.SlideInBlock(block, () => ResolveArrival(block));
        });
    }

    /// <summary>In a level that has timer bombs, turns a plain block into one every few sets.</summary>
    public void CreateBomb()
    {
        var level = Game.levelInfo;
        if (!level.IsElementContains(BlockType.TimerBomb) || level.ElementInterval.Count == 0)
            return;

        if (randomBombSteps == 0)
            randomBombSteps = WidgetsManager.TraySize * Math.Max(CollectionHelper.GetRandomItem(level.ElementInterval), 1);
        if (++bombStepsCount < randomBombSteps)
            return;

        if (PutOnRandomCell(BlockType.TimerBomb, holder => holder.blockData is { IsPlain: true }) is { } bomb)
            stage.ReplaceBlock(bomb);
        (randomBombSteps, bombStepsCount) = (0, 0);
    }

    /// <summary>One vine grows, unless the move cut a vine or broke a flower pot.</summary>
    private void SpreadVine(List<MatchInfo>? matchInfos)
    {
        var wasCut = matchInfos?.Exists(match =>
            match.matchBlocks.Exists(block => block.CoverType == CoverType.Vine || block.Type == BlockType.FlowerPot));
        if (wasCut == true || VineGrowth.DrawTarget(gameBoard) is not { } target)
            return;

        VineGrowth.Grow(gameBoard, target);
        if (Game.levelInfo.FirstGoal(BlockType.Vine) is { } goal)
            Game.SetGoalTotal(goal, goal.total + 1);
    }

    private void ButterflyAction()
    {
        var sources = gameBoard.FindBlocks(block => block.IsCoveredBy(CoverType.Butterfly));
        if (sources.Count == 0 || butterfliesInFlight > 0)
            return;

        var plain = gameBoard.FindBlocks(block => block.IsPlain);
        if (plain.Count == 0)
            return;

        foreach (var (start, end) in sources.Zip(CollectionHelper.GetRandomItems(plain, Math.Min(plain.Count, sources.Count))))
        {
            gameBoard.SetCover(start, CoverType.None, 0);
            gameBoard.SetCover(end, CoverType.Butterfly, 1);
            butterfliesInFlight++;
            stage.FlyButterfly(start, end, () => butterfliesInFlight--);
        }
    }

    private void MoleHideOrDisplay()
    {
        var visible = gameBoard.FindBlocks(block => block is { Type: BlockType.Mole, HasCover: false, hasEliminated: false });
        foreach (var mole in visible)
        {
            hideMoles.Add(mole);
            Game.EliminateBlockAndHandler(mole);
            stage.HideMole(mole);
        }

        if (visible.Count == 0 && hideMoles.Count > 0)
            ShowMoles();
    }

    /// <summary>Brings back as many moles as there are free holes. A covered mole keeps its hole, or it would be lost.</summary>
    private void ShowMoles()
    {
        var holes = Game.levelInfo.levelData.MoleHoleList.Distinct()
            .Select(index => gameBoard.placeHolders[index]).Where(hole => hole.IsEmpty).ToList();
        CollectionHelper.Shuffle(holes);

        var returning = hideMoles.Zip(holes).ToList();
        hideMoles.RemoveRange(0, returning.Count);
        foreach (var (mole, hole) in returning)
        {
            mole.MoveWithView(hole.x, hole.y);
            mole.hasEliminated = false;
            gameBoard.AddBlock(hole.x, hole.y, mole);
            stage.ShowMole(mole, () => ResolveArrival(mole));
        }
    }

    private BlockData? PutOnRandomCell(BlockType type, Predicate<BoardPlaceHolder> test)
    {
        if (gameBoard.FindHolders(test) is not { Count: > 0 } holders)
            return null;

        var (x, y) = CollectionHelper.GetRandomItem(holders).Cell;
        var block = new BlockData(x, y, type);
        gameBoard.AddBlock(x, y, block);
        return block;
    }

    /// <summary>A block that has left again is not looked at: its empty cell would count as filled.</summary>
    private void ResolveArrival(BlockData block)
    {
        if (!gameBoard.Holds(block) || !stage.CheckExistMatches(block.Cell))
            stage.CheckGameEndAndShowDialog();
    }
}
