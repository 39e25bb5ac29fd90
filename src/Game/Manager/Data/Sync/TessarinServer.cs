namespace Runtime.Manager.Data;

/// <summary>
/// The game's side of profile synchronisation: one upload per level gained, and the merge of a profile that is ahead.
/// </summary>
public sealed class TessarinServer : GameServerBase<UserDataBase>
{
    private const int FramesPerUploadCheck = 60;

    private readonly PlayerInfo userInfo = new();
    private UserDataBase userData = new();

    /// <summary>
    /// A profile was merged under a level already loaded, so winning that level must not advance the new progress.
    /// </summary>
    public bool IgnoreAdvanceThisLevel { get; set; }

    public void Save()
    {
        if (UserId.Length > 0 && userData.Level < GetCurrentLevel()) PushUserProfile();
    }

    protected override void OnUpdate()
    {
        if (Time.FrameCount % FramesPerUploadCheck == 0) Save();
    }

    protected override UserDataBase GetLocalUserData()
    {
        SyncLocalToRemoteData();
        return userData;
    }

    protected override void HandleGetNewUserData(UserDataBase received)
    {
        userData = received;
        if (!DataManager.Local.ForceUpdatePlayerData(received.Level, received.GameDatas)) return;
        ToastManager.Instance.Show("Sync Data Complete!");
        if (GameInitializer.InitState != GameInitState.DataLoading) IgnoreAdvanceThisLevel = true;
    }

    protected override int GetCurrentLevel() => DataManager.Local.RealCurrentLevel;

    protected override PlayerInfo GetPlayerInfo() => userInfo;

    // The same for everyone, so that start-up never waits for attribution; the server tells players apart by device id.
    protected override string GetAdjustId() => "KMVO";

    protected override void ResetLocalData() { }

    private void SyncLocalToRemoteData() => userData.SetGameDatas(DataManager.Local.GetPlayerDataCollection(userData.GameDatas));
}
