namespace Analytics;

public sealed partial class FirebaseManager
{
    private readonly FirebaseGuestService _guestService = new();

    /// <summary>Null until the back end is usable.</summary>
    public IAuthentication? Auth { get; private set; }

    /// <summary>The last user seen signed in; signing out does not clear it.</summary>
    public CloudUser? User { get; private set; }

    public bool IsSignedIn() => Auth?.CurrentUser is { IsValid: true };

    public Task<FirebaseSignInResult> LoginGuest() => _guestService.LoginGuest();

    // Every sign-in is a guest's, so the entries of the identity providers give no result.
    public Task<FirebaseSignInResult?> LoginGoogle(int authMethod, string googleWebClientId) => NoSignIn();

    public Task<FirebaseSignInResult?> LoginApple(int authMethod) => NoSignIn();

    public Task<FirebaseSignInResult?> LoginFacebook(int authMethod) => NoSignIn();

    public bool IsAccountBinded(string providerId) => User?.ProviderIds.Contains(providerId) ?? false;

    public bool IsGoogleBinded() => IsAccountBinded("google");

    public bool IsAppleBinded() => IsAccountBinded("apple");

    public bool IsFacebookBinded() => IsAccountBinded("facebook");

    private static Task<FirebaseSignInResult?> NoSignIn() => Task.FromResult<FirebaseSignInResult?>(null);

    private void InitializeAuth()
    {
        Auth = Cloud.Authentication;
        Auth.StateChanged += OnAuthStateChanged;
        OnAuthStateChanged(this, EventArgs.Empty);
    }

    private void OnAuthStateChanged(object? sender, EventArgs eventArgs)
    {
        if (IsSignedIn()) User = Auth!.CurrentUser;
    }
}
