/*
 * Plays whole games through the Player driver and checks that what the screen shows agrees with
 * the rules. Each theory boots a prepared level or save, enters it, drags pieces and lets
 * simulated time run until the board rests. The first repeats this for up to 40 moves and runs
 * AssertAtRest after each one; the second makes a single drop and looks for its floating label.
 * Checks that read the board after play go through player.Do or player.Read.
 */
namespace Joinery.Game.Tests;

/// <summary>Games played by dragged pieces, watching the board: whenever it is at rest its views show the model, cell for cell.</summary>
public sealed class BoardJourneys : IDisposable
{
    private Player player = null!;

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(8)]
    [InlineData(10)]
    public void Lines_cleared_by_dragged_pieces_leave_the_views_matching_the_model_and_the_goal_count_matching_the_rules(int width)
    {
        // The bottom row lacks only its last cell, so a piece that covers the corner clears a
        // line: at width 8 the blocks fill x 0 to 6 of row 7.
        var level = new MainGameLevelData
        {
            Id = 7,
            Width = width,
            Goals = [new Goal(BlockType.Star, 40)],
            ElementTypes = [BlockType.Star],
            ElementInterval = [1],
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
            // Being playable is not yet being at rest: a normal goal flight takes 1.475 s, so the
            // further 1.6 s let the last one land before the HUD is compared.
            player.Host.RunUntil(() => player.IsPlayable() || player.IsStuck(), 15);
            player.Run(1.6);
            player.Do(AssertAtRest);
            clears += player.Read(() => BoardZone.Instance!.GameCore!.curMatchInfos?.Count ?? 0);
        }

        Assert.True(placed >= 10, $"only {placed} pieces went down");
        Assert.True(clears > 0, "no line was cleared");
        Assert.True(player.Read(() => BoardZone.Instance!.LevelInfo!.LevelGoals[0].currentCount) > 0, "no star was collected");
    }

    [Theory]
    [InlineData(false, "+3")]
    [InlineData(true, "+30")]
    public void The_coins_or_points_of_a_drop_rise_from_the_last_cell_of_the_piece(bool endless, string shown)
    {
        // The two bottom rows lack the three cells of an L whose last cell, top row first, is at the bottom left.
        int width = endless ? 10 : 8, bottom = width - 1;
        // At width 8 these are (3, 6), (4, 6) and (3, 7). One L fills both rows at once, which
        // yields the +3 or +30 looked for below.
        var gaps = new[] { new Cell(3, bottom - 1), new Cell(4, bottom - 1), new Cell(3, bottom) };
        List<BlockData> rows = [.. from y in new[] { bottom - 1, bottom } from x in Enumerable.Range(0, width)
                                   where !gaps.Contains(new Cell(x, y)) select new BlockData(x, y, BlockType.Normal)];
        List<WidgetDataModel> tray = [new(5, 0, 0, 0), new(1, 1, 0, 0), new(1, 2, 0, 0)];
        if (endless)
        {
            player = TestLevels.Boot(reached: 12, prepare: () =>
            {
                EnginePrefs.SetInt("IsFirstGame", 0);
                EnginePrefs.SetInt(GuidePanel.NeedGuideKey, 0);
                EnginePrefs.SetInt(GameDefine.IS_RENAME, 1);
                GameDataSave.WriteData(new ChallengeLevelData { AllBlock = rows, widgets = tray }, GameModel.Ten);
            });
            player.EnterEndless();
        }
        else
        {
            var level = new MainGameLevelData { Id = 7, Width = width, Goals = [new Goal(BlockType.Star, 40)], IsFixedWidget = true, FixedWidgets = tray, AllBlock = rows };
            player = TestLevels.Boot(reached: 7, prepare: () => TestLevels.Install(level));
            player.EnterLevel();
        }

        // The target is the piece's centre, not a gap: (4, bottom) is the corner that the L leaves
        // open in its two by two box, and it is already filled.
        Assert.True(player.Drag(0, new Cell(4, bottom)));
        Node? Risen() => BoardZone.Instance!.Node.Children.FirstOrDefault(child => child.GetInChildren<Label>()?.Text == shown);
        Assert.True(player.Host.RunUntil(() => Risen() is not null, 1));

        // Only X is compared, because the label is already rising when it is found. Column 3 holds
        // the last cell of the piece.
        player.Do(() => Assert.Equal(BoardZone.Instance!.WoodPosArr[3, bottom].X, Risen()!.AnchoredPosition.X));
    }

    private static void AssertAtRest()
    {
        var board = BoardZone.Instance!;
        var model = board.GameCore!.gameBoard;
        for (var i = 0; i < board.allBlock.Length; i++)
        {
            // Placeholders and views share one index, so slot i of both lists means the same cell.
            var record = model.placeHolders[i].blockData;
            var view = board.allBlock[i];
            // A cell covered by a larger element has a record that points to its master through
            // dependBlock, and the master's view must then stand in this slot too.
            if (record is { Type: not BlockType.None })
                Assert.True(view?.blockData == (record.dependBlock ?? record) && view.Node.IsLive, $"cell {i}: {view?.blockData} for {record}");
            else
                Assert.Null(view);
        }

        // Every goal flight has landed by now, so the HUD counts what the rules count.
        var goal = board.LevelInfo!.LevelGoals[0];
        var hud = MainGameController.Instance!.mainGameUIController.levelTargetImage.Children[0];
        // The HUD counts down: with 6 of 40 stars collected its text must be 34.
        Assert.Equal((goal.total - goal.currentCount).ToString(), hud.Find("Text")?.Get<Label>()?.Text);

        // This is the reverse check. The loop above would miss a live view left on the board after
        // its cell was given up, so each one directly under the parent must still be in allBlock.
        var shown = board.woodParentRect.GetAllInChildren<BaseBlock>().Where(view => view.Node.IsLive && view.Node.Parent == board.woodParentRect);
        Assert.All(shown, view => Assert.Contains(view, board.allBlock));
    }
}
