namespace Joinery.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions(string DataDirectory, int? Seed, (int Width, int Height)? Size, BootOptions Boot);
