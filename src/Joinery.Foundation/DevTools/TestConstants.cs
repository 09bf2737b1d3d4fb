namespace Joinery.Foundation;

/// <summary>Switches for developers, all off in a player's game.</summary>
public static class TestConstants
{
    private static readonly AppLocal<bool> isUnlockAllLevels = new();

    /// <summary>The level lists open the levels above the player's highest.</summary>
    public static ref bool IsUnlockAllLevels => ref isUnlockAllLevels.Value;
}
