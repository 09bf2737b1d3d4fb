namespace Joinery.Game.Tests;

/// <summary>Shipped jigsaw levels played by pointer alone: each piece is carried to where its level says it belongs.</summary>
public sealed class JigsawPlayJourneys
{
    /// <summary>A game that has reached the jigsaw line, with the shipped jigsaw levels, on the given one.</summary>
    private static Player Start(int level, bool tutorialSeen = true, bool settle = true)
    {
        var player = TestLevels.Boot(reached: 20, prepare: () =>
        {
            KVStorage.SetInt("test_map_mode", 1);
            JigsawDataManager.Instance.ForceSetJigsawLevel(level);
            JigsawDataManager.Instance.CurJigsawLevel = level;
            if (tutorialSeen)
                EnginePrefs.SetInt(GuideDialog.JigsawMarkerPrefix + level, 1);
        });
        player.Host.RunUntil(() => Scenes.Find<HomePage>() is { Node.IsLive: true }, 10);
        player.Do(() => JigsawDataManager.Instance.GoGame(level));
        Assert.True(player.Host.RunUntil(() => MainGameController.Instance?.GameCore is { levelInfo.branchType: BranchType.Puzzle } core
            && core.curLevel == level && core.gameState == MGameState.Running && BoardZone.Instance?.puzzleGame is { woodyWidgets.Count: > 0 }, 10));
        if (settle)
            player.Run(1);
        return player;
    }

    /// <summary>The board cells that the model holds a piece's cell on.</summary>
    private static int ShapeCells(Player player) => HeldCells(player).Count;

    private static HashSet<(int X, int Y)> HeldCells(Player player) => player.Read(() => MainGameController.Instance!.GameCore!.gameBoard
        .placeHolders.Where(holder => holder?.blockData is { Type: BlockType.PuzzleShape }).Select(holder => (holder.x, holder.y)).ToHashSet());

    /// <summary>The walk that ends a jigsaw level: the figure runs to the door, and only then does the win dialog show.</summary>
    private static void WinWithTheWalk(Player player)
    {
        var ui = player.Read(() => Scenes.Find<BridgeBranchUI>()!);
        var door = player.Read(() => ui.passBridgeTarget.Node.WorldPosition.X);
        Assert.True(player.Read(() => ui.passBridgeTarget.Node.IsLive && ui.passBridgeTarget.doorAnimator!.IsIn(BridgeScenery.DoorShut)));
        Assert.True(player.Host.RunUntil(() => ui.mainAnimator!.Animator!.IsIn(BridgeScenery.Run), 5), "the figure runs");
        Assert.True(player.Host.RunUntil(() => Dialog.OpenDialogs.Any(dialog => dialog is MainGameWinDialog), 20));
        player.Do(() =>
        {
            Assert.True(ui.passBridgeTarget.doorAnimator!.IsIn(BridgeScenery.DoorOpening));
            Assert.Equal(1, ui.count);
            Assert.Equal(door, ui.passBridgeMan.WorldPosition.X, 1f);
            Assert.Equal(1, MainGameController.Instance!.levelInfo.LevelGoals[0].currentCount);
        });
    }

    [Fact]
    public void Every_cell_of_the_pieces_laid_in_the_tray_settles_a_shade_under_it()
    {
        using var player = Start(2, settle: false);
        player.Do(() =>
        {
            var cells = BoardZone.Instance!.puzzleGame!.woodyWidgets.Sum(piece => piece.blocks.Count);
            var shades = Scenes.FindAll<BaseEffect>().Count(effect => effect is { key: WidgetBase.JigsawShadowEffect, Node.Active: true });
            Assert.Equal(cells, shades);
        });
    }

    [Fact]
    public void The_first_jigsaw_level_teaches_with_every_outline_free_and_is_won_by_drags()
    {
        using var player = Start(1, tutorialSeen: false);
        int coins = player.Read(() => UserData.Instance.Coins);
        Assert.False(player.Read(() => MainGameController.Instance!.mainGameBottomUI.Node.IsLive), "the jigsaw has buttons of its own");
        player.WaitFor<PuzzleHelpDialog>().Tap(dialog => dialog.closeBtn);

        // The hand first presses on the piece that it then carries, by the cell that the level's guide cell is for.
        player.Do(() =>
        {
            var guide = Scenes.Find<GuideDialog>()!;
            var hand = guide.puzzleHand!;
            var fingertip = new Vector2(hand.Node.Size.X / 2 - hand.offsetX, -(hand.offsetY + hand.Node.Size.Y / 2));
            var pressed = hand.Node.Parent!.ToCanvas(hand.Node.Position - fingertip);
            var cells = guide.guideWidget!.blocks.Select(block => block.Node.CanvasRect).ToList();
            Assert.Contains(cells, cell => cell.Contains(pressed));
        });

        player.Run(2.5);
        var jigsaw = player.Jigsaw!;
        player.Do(() =>
        {
            // The frame's cells meet edge to edge, each as wide as a cell of the board.
            var frame = Scenes.FindAll<BlockPuzzleBorder>().Where(border => border.Node.IsLive).ToList();
            Assert.NotEmpty(frame);
            Assert.All(frame, border => Assert.Equal(BoardZone.TEN_WOODY_WIDTH, border.Node.CanvasRect.Width, 1f));

            Assert.Equal(jigsaw.woodyWidgets.Sum(piece => piece.blocks.Count), jigsaw.puzzleHintShadows.Count);
            Assert.Equal(jigsaw.woodyWidgets.Count, jigsaw.curHintIndex);
            Assert.Equal(coins, UserData.Instance.Coins);
            Assert.Equal(0, jigsaw.woodyWidgetArr[0].widgetDataModel.PutDownIndex);
            Assert.True(Scenes.Find<GuideDialog>() is { puzzleHand: not null, puzzleMask.Active: true } guide && guide.guideWidget == jigsaw.woodyWidgetArr[0]);
        });

        var pieces = player.JigsawPieces;
        bool Shaded(WoodyWidget piece) => player.Read(() => jigsaw.widgetShadows.Where(shadow => shadow.widget == piece).All(shadow => shadow.Node.IsLive));
        Assert.True(Shaded(pieces[0]));
        Assert.True(player.PlaceJigsawPiece(pieces[0]) && player.PlaceJigsawPiece(pieces[1]));
        Assert.Equal(8, ShapeCells(player));

        // A placed piece leaves no shadow behind in the tray.
        Assert.Contains(player.Read(() => jigsaw.widgetShadows), shadow => shadow.widget == pieces[0]);
        Assert.False(player.Read(() => jigsaw.widgetShadows.Any(shadow => shadow.widget == pieces[0] && shadow.Node.IsLive)));
        Assert.Null(player.Read(() => Scenes.Find<GuideDialog>()));
        Assert.Equal(1, player.PlaceEveryJigsawPiece());
        WinWithTheWalk(player);
        Assert.True(player.Read(() => EnginePrefs.HasKey(GuideDialog.JigsawMarkerPrefix + 1)));
    }

    /// <summary>Where a piece rests in the tray: its home, under the tray.</summary>
    private static bool IsHome(Player player, WoodyWidget piece) => player.Read(() => !piece.isCombined
        && piece.Node.Parent == piece.sourceParentTransform && Vector2.Distance(piece.Node.AnchoredPosition, piece.sourcePosition) < 1);

    [Fact]
    public void On_the_largest_level_a_placed_piece_can_be_taken_off_again_return_all_empties_the_board_and_drags_win_it()
    {
        using var player = Start(150);
        var pieces = player.JigsawPieces;
        var jigsaw = player.Jigsaw!;
        int Cells(int index) => player.Read(() => pieces[index].blocks.Count);
        var aside = player.Read(() => jigsaw.widgetContainer.ToCanvas(jigsaw.createPositon.AnchoredPosition) + new Vector2(900, 120));

        Assert.True(player.PlaceJigsawPiece(pieces[0]) && player.PlaceJigsawPiece(pieces[1]));
        Assert.Equal(Cells(0) + Cells(1), ShapeCells(player));

        var both = HeldCells(player);
        player.DragTo(pieces[0], aside);
        Assert.True(IsHome(player, pieces[0]));
        Assert.Equal(Cells(1), ShapeCells(player));

        // Lifted off the board and put down where it was, a piece is written into the model once, at the same cells.
        Assert.True(player.PlaceJigsawPiece(pieces[1]));
        Assert.Equal(Cells(1), ShapeCells(player));
        Assert.True(player.PlaceJigsawPiece(pieces[0]));
        Assert.Equal(both, HeldCells(player));

        player.Tap(jigsaw.resetButton!);
        player.Run(0.5);
        Assert.Equal(0, ShapeCells(player));
        Assert.All(pieces, piece => Assert.True(IsHome(player, piece)));

        // The two pieces that had been placed before go in last, once the tray's own list of pieces has run out.
        Assert.All(pieces.Reverse(), piece => Assert.True(player.PlaceJigsawPiece(piece)));
        WinWithTheWalk(player);
    }

    /// <summary>Leaves the game by the pause dialog's home button, and closes the side line's dialog that a jigsaw leaves up.</summary>
    private static void GoHome(Player player)
    {
        player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
        player.WaitFor<PauseDialog>().Tap(dialog => dialog.homeButton);
        if (player.Read(() => player.Controller!.levelInfo.branchType == BranchType.Puzzle))
        {
            player.WaitFor<BranchLineDialog>();
            player.PressBack();
        }

        player.WaitForNoDialog();
    }

    [Fact]
    public void After_a_jigsaw_game_a_map_node_s_card_shows_the_progress_of_its_unfinished_level()
    {
        // Two stars to collect: one in a bottom row that a single cell completes, one higher up.
        var level = new MainGameLevelData { Id = 20, Width = 8, IsFixedWidget = true, Goals = [new Goal(BlockType.Star, 2)] };
        level.AllBlock.AddRange(Enumerable.Range(0, 7).Select(x => new BlockData(x, 7, x == 0 ? BlockType.Star : BlockType.Normal)));
        level.AllBlock.Add(new BlockData(3, 3, BlockType.Star));
        level.FixedWidgets = [new WidgetDataModel(1, 0, 0, 0), new WidgetDataModel(1, 1, 0, 0), new WidgetDataModel(1, 2, 0, 0)];
        using var player = TestLevels.Boot(reached: 20, prepare: () =>
        {
            TestLevels.Install(level);
            KVStorage.SetInt("test_map_mode", 1);
            EnginePrefs.SetInt(GuideDialog.JigsawMarkerPrefix + 1, 1);
        });
        player.EnterLevel();
        Assert.True(player.Drag(0, new Cell(7, 7)));
        player.WaitUntilPlayable();
        GoHome(player);

        player.EnterJigsawByButton();
        GoHome(player);

        player.Tap(player.Read(() => Scenes.Find<MainLevelMap>()!.GetMapNodeByLevel(20)!.Node));
        var card = player.WaitFor<SelectLevelDialog>();
        Assert.Equal(["1"], player.Read(() => card.Dialog.goalContent.GetAllInChildren<Label>().Select(label => label.Text).ToList()));

        card.Tap(dialog => dialog.playBtn);
        player.WaitUntilPlayable();
        Assert.Equal(1, player.Read(() => player.Controller!.levelInfo.LevelGoals[0].currentCount));
    }

    [Fact]
    public void Leaving_a_jigsaw_for_the_main_line_leaves_its_figure_door_and_buttons_behind()
    {
        using var player = Start(3);
        player.Tap(player.Read(() => player.Controller!.mainGameUIController.pauseButton));
        player.WaitFor<PauseDialog>().Tap(dialog => dialog.homeButton);
        player.WaitFor<BranchLineDialog>();
        player.PressBack();
        player.WaitForNoDialog();
        player.EnterLevelByButton();
        player.WaitUntilPlayable();

        var ui = player.Read(() => (BridgeBranchUI)player.Controller!.mainGameUIController.branchGoalUis
            .Single(pair => pair.branchType == BranchType.Puzzle).branchPlayUi);
        Assert.False(player.Read(() => ui.passBridgeMan.IsLive || ui.passBridgeTarget.Node.IsLive));
        Assert.True(player.Read(() => player.Controller!.mainGameBottomUI.Node.IsLive));
    }
}
