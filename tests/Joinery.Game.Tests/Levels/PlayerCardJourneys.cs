namespace Joinery.Game.Tests;

/// <summary>The cards that stand between a level's start and its win dialog, which the proof's player closes by their buttons.</summary>
public sealed class PlayerCardJourneys
{
    /// <summary>The first moving board, a tutorial that shows its card before any piece is dealt, one drop from its win.</summary>
    private static MainGameLevelData MovingBoard() => new()
    {
        Id = GuidePanel.MovingBoardLevel,
        Width = 8,
        IsGuide = true,
        Goals = [new Goal(BlockType.Star, 1)],
        IsFixedWidget = true,
        FixedWidgets = [new(1, 0, 0, 0), new(1, 1, 0, 0), new(1, 2, 0, 0)],
        AllBlock = [.. Enumerable.Range(0, 7).Select(x => new BlockData(x, 7, x == 3 ? BlockType.Star : BlockType.Normal))],
    };

    [Fact]
    public void The_moving_board_card_and_the_rating_question_are_closed_on_the_way_to_the_win_dialog()
    {
        using var player = TestLevels.Boot(reached: GuidePanel.MovingBoardLevel, prepare: () => TestLevels.Install(MovingBoard()));
        player.EnterLevelByButton();
        player.WaitUntilPlayable();
        Assert.Null(player.Read(() => Scenes.Find<MoveBoardPanel>()));

        Assert.True(player.Drag(0, new Cell(7, 7)));
        Assert.True(player.WaitForWinDialog(30), player.OpenDialogNames());
        Assert.Equal(GuidePanel.MovingBoardLevel, player.Read(() => EnginePrefs.GetInt(GameDefine.POP_RATEUS_LEVEL)));
    }

    [Fact]
    public void A_jigsaw_level_entered_from_the_home_page_is_won_by_carrying_each_piece_home_past_its_tutorial()
    {
        using var player = Player.StartJigsaw(1);
        Assert.Equal(1, player.Read(() => MainGameController.Instance!.GameCore!.curLevel));
        Assert.True(player.PlaceEveryJigsawPiece() > 0);
        Assert.True(player.WaitForWinDialog(30), player.OpenDialogNames());
    }
}
