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

    /// <summary>Asks for the game page, held back like every page change that comes too soon after the last.</summary>
    public static void GoToGame(TranslateType type)
    {
        if (LoadSceneUtil.IsQuickClick())
            return;
        Reg.EventDispatcher.DispatchEvent(AppEventType.Translate_Game, type);
    }

    /// <summary>Tells the game page that a level is starting, with the card's goal panel to fly into its top bar.</summary>
    public static void StartUp(Node? goalContent) => Reg.EventDispatcher.DispatchEvent(AppEventType.Start_up, goalContent);

    /// <summary>Loads another scene behind the page cover.</summary>
    public static void LoadScene(string name)
    {
        GameDefine.LoadScene = name;
        Scenes.Load(name);
    }
}
