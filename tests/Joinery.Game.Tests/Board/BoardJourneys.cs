namespace Joinery.Game.Tests;

/// <summary>Games played by dragged pieces, watching the board: whenever it is at rest its views show the model, cell for cell.</summary>
public sealed class BoardJourneys : IDisposable
{
    private Player player = null!;

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(8)]
    [InlineData(10)]
    public void Lines_cleared_by_dragged_pieces_leave_the_views_matching_the_model(int width)
    {
        var level = new MainGameLevelData
        {
            Id = 7,
            Width = width,
            Goals = [new Goal(BlockType.Star, 40)],
            AllBlock = [.. Enumerable.Range(0, width - 1).Select(x => new BlockData(x, width - 1, BlockType.Normal))],
        };
        player = TestLevels.Boot(reached: 7, prepare: () => TestLevels.Install(level));
        player.EnterLevelByButton();

        var (placed, clears) = (0, 0);
        for (var move = 0; move < 40 && !player.IsStuck(); move++)
        {
            player.WaitUntilPlayable();
            if (player.ChooseMove() is not { } chosen)
                break;
            if (player.Drag(chosen.Slot, chosen.Centre))
                placed++;
            player.Host.RunUntil(() => player.IsPlayable() || player.IsStuck(), 15);
            player.Run(1.6);
            player.Do(AssertAtRest);
            clears += player.Read(() => BoardZone.Instance!.GameCore!.curMatchInfos?.Count ?? 0);
        }

        Assert.True(placed >= 10, $"only {placed} pieces went down");
        Assert.True(clears > 0, "no line was cleared");
    }

    private static void AssertAtRest()
    {
        var board = BoardZone.Instance!;
        var model = board.GameCore!.gameBoard;
        for (var i = 0; i < board.allBlock.Length; i++)
        {
            var record = model.placeHolders[i].blockData;
            var view = board.allBlock[i];
            if (record is { Type: not BlockType.None })
                Assert.True(view?.blockData == (record.dependBlock ?? record) && view.Node.IsLive, $"cell {i}: {view?.blockData} for {record}");
            else
                Assert.Null(view);
        }

        var shown = board.woodParentRect.GetAllInChildren<BaseBlock>().Where(view => view.Node.IsLive && view.Node.Parent == board.woodParentRect);
        Assert.All(shown, view => Assert.Contains(view, board.allBlock));
    }
}
