/*
 * Fills leaderboard rows with made-up ranks and reads back what their nodes show. One test needs
 * only a row under the scene root. The other opens the ranking dialog first, because it compares
 * the laid-out rectangles of a list row and of the dialog's own row.
 */
namespace Joinery.Game.Tests;

/// <summary>What one row of the leaderboard shows, in the list and as the player's own row.</summary>
public sealed class RankItemTests : ScriptedGame
{
    [Theory]
    [InlineData(1, true, "1")]
    [InlineData(3, true, "3")]
    [InlineData(4, false, "4")]
    [InlineData(0, false, RankItem.Unranked)]
    [InlineData(-2, false, RankItem.Unranked)]
    public void A_row_shows_a_medal_for_the_top_three_the_number_below_them_and_a_dash_without_a_rank(int rank, bool medal, string shown)
    {
        var row = RankItem.Create(Scenes.Root);
        row.Init(new RankInfo(rank, "Hazel", 120));

        // Medal and number exclude each other, so rank 3 gives (true, false, "3"): the text is
        // filled in even while the medal takes its place.
        Assert.Equal((medal, !medal, shown), (row.rankingImage.Node.Active, row.rankingText.Node.Active, row.rankingText.Text));
    }

    [Fact]
    public void The_longest_name_that_a_player_may_choose_stops_short_of_the_trophy_in_the_list_and_in_the_own_row()
    {
        RankingDialog.ShowDialog();
        game.Run(0.6);
        var dialog = Scenes.Find<RankingDialog>()!;
        string name = new('W', RenameDialog.MaxNameLength);

        foreach (var row in new[] { RankItem.Create(dialog.rowContainer), dialog.myItem })
        {
            row.Init(new RankInfo(5, name, 6120));
            game.Run(0.1);
            var trophy = row.Node.GetAllInChildren<Image>().Single(image => image.Sprite == Sprite.Find("Rewards/trophy"));
            var (shown, cup) = (row.playerNameText.Node.CanvasRect, trophy.Node.CanvasRect);
            Assert.True(shown.Max.X < cup.Min.X, $"{shown} runs into {cup}");
        }
    }
}
