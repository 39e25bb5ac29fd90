/*
 * Signs in one anonymous user, whose id is derived from the device, after a journal entry and a
 * one-frame wait.
 */
namespace Huegate.Services;

/// <summary>Anonymous sign-in that gives a device the same account every time.</summary>
internal sealed class LocalAuthentication(CloudSettings settings, IDevice device, Journal journal) : IAuthentication
{
    public event EventHandler? StateChanged;

    public CloudUser? CurrentUser { get; private set; }

    public async Task<CloudUser> SignInAnonymouslyAsync()
    {
        journal.Write("cloud", "signIn");
        await Wait.NextFrame();
        if (settings.SignInErrorCode != 0) throw new SignInException(settings.SignInErrorCode);

        // Set before the event, so handlers can read the new user. A configured error throws
        // earlier and leaves CurrentUser as it was.
        CurrentUser = new CloudUser(device.DeriveId("account"), DisplayName: "", ProviderIds: []);
        StateChanged?.Invoke(this, EventArgs.Empty);
        return CurrentUser;
    }
}
