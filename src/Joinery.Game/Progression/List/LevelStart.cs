namespace Joinery.Game;

/// <summary>What every way into a level does before the game page takes over.</summary>
internal static class LevelStart
{
    /// <summary>Makes a main level the one to play, in level mode on the main line.</summary>
    public static void ChooseMainLevel(int level)
    {
        GameDefine.GAME_TYPE = GameModeType.Levels;
        BranchPlayManager.Instance.branchType = BranchType.Main;
        EnginePrefs.SetInt(GameDefine.CUR_MAIN_LEVEL, level);
    }

    public static void GoToGame(TranslateType type) => LoadSceneUtil.GoToGame(type);

    /// <summary>Tells the game page that a level is starting, with the card's goal panel to fly into its top bar.</summary>
    public static void StartUp(Node? goalContent) =>
        Reg.EventDispatcher.DispatchEvent(AppEventType.Start_up, new TranslateInfo { goalContent = goalContent });

    /// <summary>Loads another scene behind the page cover.</summary>
    public static void LoadScene(string name) => LoadSceneUtil.LoadScene(name, 1);
}
