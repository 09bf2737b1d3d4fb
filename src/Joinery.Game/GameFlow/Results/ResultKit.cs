namespace Joinery.Game;

/// <summary>What the result dialogs share: the muted loader, the level line's name, and the score in big digits.</summary>
public static class ResultKit
{
    /// <summary>The big golden digit of the art, for where the catalog has none.</summary>
    public static Sprite GoldDigit(int digit) => Sprite.Get($"Ui/digit_gold_{digit}");

    /// <summary>The small cream digit of the art, for where the catalog has none.</summary>
    public static Sprite CreamDigit(int digit) => Sprite.Get($"Ui/digit_cream_{digit}");

    /// <summary>Silences the scene loader's sound while a result is shown.</summary>
    public static void MuteLoader()
    {
        if (LoadSceneUtil.Instance is { } loader)
            loader.audioSource.Mute = true;
    }

    /// <summary>Runs a task a little later, after the dialog that asks for it has gone.</summary>
    public static void Later(float delay, Action task) => Tweens.Sequence().AppendInterval(delay).AppendCallback(task);

    public static bool IsJigsawLine => BranchPlayManager.Instance.branchType == BranchType.Puzzle;

    /// <summary>"L0012_0012" for level 12, as the reports name levels.</summary>
    public static string LevelCode(int level) => $"L{level:0000}_{level:0000}";
}
