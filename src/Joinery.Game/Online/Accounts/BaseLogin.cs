namespace Joinery.Game;

/// <summary>One attempt to find out who the player is. It reports once and then removes itself.</summary>
public abstract class BaseLogin : Component
{
    private const float LingerSeconds = 1;

    public Action<UserInfo>? OnLoginSuccess { get; set; }

    public Action<string>? OnLoginFail { get; set; }

    public abstract void Login();

    public virtual void Logout()
    {
    }

    protected void NotifySuccess(UserInfo account)
    {
        OnLoginSuccess?.Invoke(account);
        After(LingerSeconds, RemoveFromNode);
    }

    protected void NotifyError(string message)
    {
        OnLoginFail?.Invoke(message);
        After(LingerSeconds, RemoveFromNode);
    }
}

/// <summary>Succeeds at once, with an empty guest account.</summary>
public sealed class GuestLogin : BaseLogin
{
    public override void Login() => NotifySuccess(new UserInfo { AuthType = AuthType.Guest });
}
