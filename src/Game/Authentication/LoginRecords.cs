namespace Runtime.Authentication;

/// <summary>A request to sign in.</summary>
public readonly record struct LoginInbound(int AuthMethod);

/// <summary>The answer to a request to sign in; its code is a <see cref="LogicCode"/>.</summary>
public record struct LoginOutbound(int ResultCode, string? PlayerId, string? PlayerName, int AuthMethod)
{
    public LoginOutbound WithCode(int code)
    {
        ResultCode = code;
        return this;
    }

    public void SetUser(FirebaseSignInResult signInResult) =>
        (PlayerId, PlayerName) = (signInResult.PlayerId, signInResult.PlayerName);
}
