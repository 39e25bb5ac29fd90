using static Runtime.Authentication.AuthMethod;

namespace Runtime.Authentication;

/// <summary>Hands each sign-in method to its service. The guest service serves them all.</summary>
public sealed class LoginService
{
    public static int GetDefaultAuthMethod() => LOGIN_GUEST;

    /// <summary>An automatic sign-in that fails is tried once more, as a guest.</summary>
    public async Task<LoginOutbound> Login(LoginInbound inbound)
    {
        var isAutomatic = inbound.AuthMethod == LOGIN_AUTO;
        var answer = await Login(isAutomatic ? GetDefaultAuthMethod() : inbound.AuthMethod);
        return isAutomatic && answer.ResultCode != LogicCode.SUCCESS ? await Login(LOGIN_GUEST) : answer;
    }

    public Task<LoginOutbound> Login(int authMethod) => authMethod switch
    {
        LOGIN_GUEST or LOGIN_GOOGLE or BINDING_GOOGLE or LOGIN_APPLE or BINDING_APPLE or LOGIN_FACEBOOK or BINDING_FACEBOOK =>
            Singleton.Of<LoginGuestService>().Login(authMethod),
        _ => Task.FromResult(new LoginOutbound().WithCode(LogicCode.FAILED)),
    };
}
