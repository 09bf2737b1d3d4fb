namespace Joinery.Workshop;

/// <summary>A group of pictures of the running game. The gallery command finds every class that implements this.</summary>
public interface IGallery
{
    IEnumerable<Shot> Shots();
}

/// <summary>One picture: <paramref name="Stage"/> is given a fresh game, and what it leaves on screen is saved.</summary>
/// <param name="Name">The file's path without its extension, such as "dialogs/pause".</param>
public sealed record Shot(string Name, Action<Studio> Stage)
{
    /// <summary>Starts the game as a player would. Otherwise only its services run, in front of the bare wood.</summary>
    public bool WholeGame { get; init; }

    /// <summary>Runs before the game boots, to store what it should find.</summary>
    public Action? Prepare { get; init; }

    public int Seed { get; init; } = 1;
}
