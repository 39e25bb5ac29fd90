namespace Analytics;

/// <summary>Signs the player in anonymously, reusing the current user when there is one. Failures become result codes.</summary>
public sealed class FirebaseGuestService
{
    public async Task<FirebaseSignInResult> LoginGuest()
    {
        var result = new FirebaseSignInResult();
        try
        {
            var auth = FirebaseManager.Instance.Auth ?? throw new InvalidOperationException("The cloud back end is not ready.");
            result.SetUser(auth.CurrentUser ?? await auth.SignInAnonymouslyAsync());
            return result.WithCode(LogicCode.SUCCESS);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return result.WithCode(error is SignInException refusal ? refusal.ToLogicCode() : LogicCode.FAILED);
        }
    }
}

/// <summary>Maps the back end's refusals to the game's result codes.</summary>
public static class FirebaseAuthUtils
{
    public static int ToLogicCode(this SignInException error) => LogicCode.BINDING_FAILED + error.ErrorCode;
}
