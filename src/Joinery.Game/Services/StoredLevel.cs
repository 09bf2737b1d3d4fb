namespace Joinery.Game;

/// <summary>
/// The current main level as it is stored: one past the last level once that is won, which <see cref="UserData"/> hides.
/// </summary>
internal static class StoredLevel
{
    public static int Current => EnginePrefs.GetInt(GameDefine.CUR_MAIN_LEVEL, 1);
}
