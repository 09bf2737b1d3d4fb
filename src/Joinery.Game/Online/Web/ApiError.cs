namespace Joinery.Game;

/// <summary>The failure codes of a web call. Those above <see cref="Unreadable"/> are the server's own.</summary>
public static class ApiError
{
    /// <summary>No connection, the time-out, or an HTTP error status.</summary>
    public const int Transport = -1;

    public const int EmptyReply = 0;

    /// <summary>The reply does not unscramble to a JSON object.</summary>
    public const int Unreadable = 1;

    public const int GiftUsed = 302;
    public const int GiftUnknown = 305;
    public const int GiftClaimed = 306;
    public const int GiftExpired = 307;

    /// <summary>The server does not know the user id: the game was pointed at another server, or its database was lost.</summary>
    public const int UnknownUser = 401;
}
