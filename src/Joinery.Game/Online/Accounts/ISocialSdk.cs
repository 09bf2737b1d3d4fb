namespace Joinery.Game;

/// <summary>Who is signed in to the social network. Both texts are secrets.</summary>
public sealed class AccessToken(string userId, string text)
{
    public string UserId => userId;

    public string Text => text;
}

/// <summary>What the game needs of a social network's login kit. Every callback runs on the game's thread.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Null while nobody is signed in.</summary>
    AccessToken? CurrentToken { get; }

    /// <param name="onGameShown">Told false when the kit covers the game, and true when it uncovers it.</param>
    void Initialize(Action onDone, Action<bool>? onGameShown = null);

    void ActivateApp();

    /// <summary>Lets the player sign in or cancel; <see cref="CurrentToken"/> then tells which.</summary>
    void LogIn(IReadOnlyList<string> readPermissions, Action onDone);

    /// <summary>Reads a path of the network's graph; the result is null when there is none.</summary>
    void Query(string path, Action<IReadOnlyDictionary<string, string>?> onResult);

    void LogOut();
}
