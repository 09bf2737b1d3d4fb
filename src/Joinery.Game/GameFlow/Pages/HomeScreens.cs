namespace Joinery.Game;

/// <summary>What the pages open of the level map, the level list, the daily run and the settings.</summary>
internal static class HomeScreens
{
    public static void InitMap(Node homeMap) { }

    public static void ActivateMap(Node homeMap, TranslateType type) { }

    public static void DeactivateMap(Node homeMap) { }

    public static void OpenLevelCard(TranslateType type) => Reg.EventDispatcher.DispatchEvent(AppEventType.Start_up);

    public static void OpenLevelList() { }

    public static void OpenSettings() { }

    public static void OpenDaily() { }

    public static void OpenJigsawUnlocked() { }

    public static void OpenBranchLine() { }
}
