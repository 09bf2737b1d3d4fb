namespace Joinery.Game.Tests;

/// <summary>The way into a jigsaw level from the home page: the line's entry, then Play on its dialog.</summary>
public sealed class JigsawEntryJourneys
{
    [Theory]
    [InlineData(0.3)]
    [InlineData(0.7)]
    [InlineData(1.5)]
    public void Play_starts_the_jigsaw_level_however_soon_it_is_tapped_once_the_dialog_is_up(double wait)
    {
        // Half a second after it opens, the dialog builds the level's masks behind the loading screen.
        using var player = Player.Boot(prepare: () =>
        {
            UserData.Instance.ForceSetCurrentLevel(20);
            JigsawDataManager.Instance.ForceSetJigsawLevel(3);
            EnginePrefs.SetInt(GuideDialog.JigsawMarkerPrefix + 3, 1);
        });
        Assert.True(player.Host.RunUntil(() => Scenes.Find<HomePage>() is { Node.IsLive: true } && !LoadSceneUtil.IsLoading, 10));
        player.Tap(player.Read(() => Scenes.Find<BranchLineModelEntry>()!.button));
        Assert.True(player.Host.RunUntil(() => Dialog.OpenDialogs is [.., BranchLineDialog], 5));
        player.Run(wait);

        player.Tap(player.Read(() => Scenes.Find<BranchLineDialog>()!.jigsawEntry.enterBtn));
        Assert.True(player.Host.RunUntil(() => MainGameController.Instance?.GameCore is { levelInfo.branchType: BranchType.Puzzle, curLevel: 3 }, 10));
    }
}
