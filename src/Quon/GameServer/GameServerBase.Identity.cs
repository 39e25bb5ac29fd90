namespace Quon.GameServer;

public abstract partial class GameServerBase<T>
{
    private const string PREFS_USER_ID = "Quon_GameServer_UserId";
    private const string PREFS_FB_ID = "Quon_GameServer_FbId";
    private const string PREFS_ALIAS = "Quon_GameServer_Alias";
    private const string PREFS_APPLE_ID = "Quon_GameServer_AppleId";

    /// <summary>Raised after the server has named an identity and it has been stored.</summary>
    public event Action? OnIdChange;

    public string UserId { get; private set; } = "";
    public string FbId { get; private set; } = "";
    public string AppleId { get; private set; } = "";
    public string Alias { get; private set; } = "";

    /// <summary>Takes over the profile of the linked social account, whatever its level.</summary>
    protected void CheckFacebookExist()
    {
        if (FbId.Length > 0)
            GameClientApi.GetUserProfileByFacebookId(FbId,
                Reporting("Failed to get user profile by Facebook ID: ", ForceProfile));
    }

    /// <summary>Takes over the profile of the linked device account, whatever its level.</summary>
    protected void CheckAppleExist()
    {
        if (AppleId.Length > 0)
            GameClientApi.GetUserProfileByAppleId(AppleId, Reporting("Failed to get user profile by Apple ID: ", ForceProfile));
    }

    private void ForceProfile(string answer) => ParseUserData(answer, isForce: true);

    private void LoadLocalIdentity()
    {
        UserId = Preferences.GetString(PREFS_USER_ID);
        FbId = Preferences.GetString(PREFS_FB_ID);
        AppleId = Preferences.GetString(PREFS_APPLE_ID);
        Alias = Preferences.GetString(PREFS_ALIAS);
    }

    private void UpdatePlayerPrefs()
    {
        Preferences.SetString(PREFS_USER_ID, UserId);
        Preferences.SetString(PREFS_FB_ID, FbId);
        Preferences.SetString(PREFS_APPLE_ID, AppleId);
        Preferences.SetString(PREFS_ALIAS, Alias);
    }

    private void ParseUserId(string text)
    {
        if (IsMissing(text, "Failed to parse user ID: Empty result")) return;
        try
        {
            if (ServerJson.Read<UserIdentityData>(text) is { } identity) ApplyIdentity(identity);
        }
        catch (Exception error)
        {
            Log.Error($"Failed to parse user ID: {error.Message}", error);
        }
    }

    private void ApplyIdentity(UserIdentityData identity)
    {
        var id = identity.Id?.Oid ?? "";
        if (id.Length == 0 && (FbId, AppleId, Alias) == (identity.FbId, identity.AppleId, identity.Alias)) return;

        if (id.Length > 0)
        {
            if (UserId.Length > 0 && UserId != id) Log.Error("Error 2 UserId !");
            UserId = id;
        }
        (FbId, AppleId, Alias) = (identity.FbId ?? "", identity.AppleId ?? "", identity.Alias ?? "");
        UpdatePlayerPrefs();
        OnIdChange?.Invoke();
    }
}
