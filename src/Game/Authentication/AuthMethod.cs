namespace Runtime.Authentication;

/// <summary>The ways to sign in. The numbers are stored in saves.</summary>
public static class AuthMethod
{
    public const int NOT_LOGIN = -2;
    public const int LOGIN_AUTO = -1;
    public const int LOGIN_GUEST = 0;
    public const int LOGIN_GOOGLE = 10;
    public const int BINDING_GOOGLE = 11;
    public const int LOGIN_APPLE = 20;
    public const int BINDING_APPLE = 21;
    public const int LOGIN_FACEBOOK = 30;
    public const int BINDING_FACEBOOK = 31;
}
