namespace Zentrik.Core;

/// <summary>What loading a level needs to know of the player's way through the level lines.</summary>
public interface ILevelLines
{
    /// <summary>The line being played.</summary>
    BranchType Branch { get; }

    int GetCurrentLevel(BranchType branch);

    /// <summary>Puts away what a jigsaw left on the board, before a level of another line loads.</summary>
    void HideJigsawMasks();

    /// <summary>Replaces the goals, board and tray of a freshly loaded level by those of a saved game of it, if any.</summary>
    void ResumeUnfinished(LevelInfo level);
}
