namespace Analytics;

/// <summary>How a sign-in ended, as a <see cref="LogicCode"/>, and as whom.</summary>
public sealed class FirebaseSignInResult
{
    public int ResultCode { get; private set; }
    public string? PlayerId { get; private set; }
    public string? PlayerName { get; private set; }

    public void SetUser(CloudUser user) => (PlayerId, PlayerName) = (user.Id, user.DisplayName);

    public FirebaseSignInResult WithCode(int code)
    {
        ResultCode = code;
        return this;
    }
}
