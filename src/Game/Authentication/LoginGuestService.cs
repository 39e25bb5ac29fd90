namespace Runtime.Authentication;

/// <summary>Signs in as a guest, whichever method was asked for.</summary>
public sealed class LoginGuestService
{
    public async Task<LoginOutbound> Login(int authMethod)
    {
        var answer = new LoginOutbound { AuthMethod = authMethod };
        var result = await FirebaseManager.Instance.LoginGuest();
        if (result.ResultCode == LogicCode.SUCCESS) answer.SetUser(result);
        return answer.WithCode(result.ResultCode);
    }
}
