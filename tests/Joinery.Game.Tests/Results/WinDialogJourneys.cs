/*
 * Opens the win dialog directly, without playing a level, and checks what it pays and where it
 * leads. Win stores the level after the one won and shows the dialog; each test then notes the
 * coins, presses buttons and compares the difference. Two stored values steer the outcome and must
 * be set before Win: the map mode, and for jigsaw levels the mark of an earlier win.
 */
namespace Joinery.Game.Tests;

public sealed class WinDialogJourneys : ResultStage
{
    /// <summary>Presses in quick succession: the dialog must be left once, and paid once.</summary>
    [Theory]
    [InlineData(1, "next", 5, "game")]
    [InlineData(23, "next", 10, "game")]
    [InlineData(23, "close", 5, "list")]
    [InlineData(23, "back key", 5, "list")]
    [InlineData(23, "next next close back-key home", 10, "game")]
    [InlineData(23, "home next back-key", 5, "list")]
    [InlineData(50, "next", 20, "game")]
    [InlineData(100, "close", 15, "list")]
    public void The_reward_is_paid_once_however_the_player_leaves(int won, string presses, int paid, string then)
    {
        // Without the map the dialog pays the reward itself; the test with the map covers the
        // other case.
        KVStorage.SetInt("test_map_mode", 0);
        var dialog = Win(won);
        var before = Coins;
        Assert.Equal(won > 1, dialog.vipRewardRectTransform.Active);

        // The first press settles both reward and destination: after level 23, "next" first pays
        // 10 and "close" or "home" first pays 5. The split is at spaces, so "back key" makes two
        // presses, and both reach the default branch.
        foreach (var press in presses.Split(' '))
        {
            switch (press)
            {
                case "next":
                    game.Tap(dialog.nextbtnBig.Node);
                    break;
                case "close":
                    game.Tap(dialog.closeButton.Node);
                    break;
                case "home":
                    game.Tap(dialog.backHome.Node);
                    break;
                default:
                    Dialog.TryCloseDialog();
                    break;
            }

            game.Run(0.05);
        }

        game.Run(4);
        Assert.Equal(paid, Coins - before);
        Assert.True(dialog.IsDestroyed);
        // Leaving ends either on the level list, known by its LevelDialog, or in the game scene.
        Assert.Equal(then, Scenes.Find<LevelDialog>() is null ? "game" : "list");
        Assert.Equal(then == "game", Scenes.CurrentName == LoadSceneUtil.gameSceneName);
    }

    [Fact]
    public void Winning_level_1_is_remembered_once()
    {
        Tap(Win(1).nextbtnBig, then: 3);
        Assert.Equal(1, EnginePrefs.GetInt(MainGameWinDialog.PassedLevel1Key));
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 0)]
    [InlineData(23, 0)]
    public void With_the_map_Next_leaves_the_reward_to_the_map_from_level_3_on(int won, int paid)
    {
        KVStorage.SetInt("test_map_mode", 1);
        var dialog = Win(won);
        var before = Coins;
        game.Tap(dialog.nextbtnBig.Node);
        game.Run(0.1);
        // From level 2 on, the dialog is already off the list after a tenth of a second. After
        // level 1 it is still open and pays its 5 coins. Win stores won + 1, so winning level 2
        // means level 3 is next.
        Assert.Equal(won >= 2, !Dialog.OpenDialogs.Contains(dialog));

        game.Run(3);
        Assert.Equal(paid, Coins - before);
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void A_jigsaw_level_pays_its_first_win_only(bool wonBefore, int reward)
    {
        BranchPlayManager.Instance.branchType = BranchType.Puzzle;
        JigsawDataManager.Instance.ForceSetJigsawLevel(4);
        // The mark must be there before the dialog opens, since the reward text is checked as soon
        // as it shows.
        if (wonBefore)
            KVStorage.SetBool(MainGameWinDialog.JigsawRewardPrefix + 3, true);
        var dialog = Win(3);
        var before = Coins;
        Assert.Equal("+" + reward, dialog.coinCountText.Text);

        Tap(dialog.nextbtnBig, then: 3);
        // Next pays double the amount on show: 5 becomes 10, and 0 stays 0.
        Assert.Equal(2 * reward, Coins - before);
        Assert.True(KVStorage.GetBool(MainGameWinDialog.JigsawRewardPrefix + 3, false));
        Assert.True(dialog.IsDestroyed);
    }

    /// <summary>The dialog as the controller opens it, once the stored level has moved past the level won.</summary>
    private MainGameWinDialog Win(int won)
    {
        // The dialog is given the level won, while the stored level is already the next one, as
        // after a real win.
        SetLevel(won + 1);
        MainGameWinDialog.ShowDialog(0, 0, 6, 0, won);
        return Shown<MainGameWinDialog>();
    }
}
