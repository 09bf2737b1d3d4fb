namespace Zentrik.Core;

/// <summary>The board's size. The name is part of save-file names.</summary>
public enum GameModel { Ten = 1, Eight = 2 }

/// <summary>The way the game is being played; <see cref="Challenge"/> is the endless mode.</summary>
public enum GameModeType { Challenge, Levels, Daily, None }

/// <summary>A line of levels: the main one or the jigsaws.</summary>
public enum BranchType { Main, Puzzle }

/// <summary>How the board of a boss level rolls.</summary>
public enum BoardMoveType { None, Horizontal, Vertical, CustomShapeRolling }

/// <summary>Whether every line of a boss board rolls, or only the listed ones.</summary>
public enum BoardRollingType { FullRolling, CustomRolling }

/// <summary>Where a game stands.</summary>
public enum MGameState { Init, Running, Paused, End }

/// <summary>The verdict of a level line on the game.</summary>
public enum CheckGameResult { Normal, Win, Fail }
