namespace Joinery.WebApi;

/// <summary>
/// Why a request was turned down. A refusal that the game must tell from a network failure travels with status 200,
/// because the client reads no envelope behind an error status.
/// </summary>
internal sealed class Refusal(int status, int code, string message) : Exception(message)
{
    public int Status => status;
    public int Code => code;

    public static Refusal Malformed(string what) => new(400, 400, $"Malformed request: {what}.");
    public static Refusal UnknownPath() => new(404, 404, "No such path.");
    public static Refusal WrongMethod(string allowed) => new(405, 405, $"This path takes {allowed}.");
    public static Refusal TooLarge() => new(413, 413, "The request is too large.");
    public static Refusal UnknownUser() => new(200, 401, "No such user.");
    public static Refusal GiftUsed() => new(200, 302, "The gift code has been used.");
    public static Refusal GiftUnknown() => new(200, 305, "No such gift code.");
    public static Refusal GiftExpired() => new(200, 307, "The gift code has expired.");
}
