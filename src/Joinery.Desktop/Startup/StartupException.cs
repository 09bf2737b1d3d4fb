namespace Joinery.Desktop;

/// <summary>A reason the game cannot start, worded for the player and shown as one line.</summary>
internal sealed class StartupException(string message) : Exception(message);
