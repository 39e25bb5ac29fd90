namespace Runtime.Manager.Data;

/// <summary>Holds the game's read-only configuration and the level that is loaded.</summary>
public sealed partial class ConfigDataManager : PersistentMonoSingleton<ConfigDataManager>
{
    private readonly Dictionary<int, WelcomeBackPack> _cacheWelcomeBackPacks = [];

    public BlockEntityColorDataScriptableObject BlockEntityColorsInfo { get; private set; } = null!;
    public ProfileDataScriptableObject PlayerProfileInfo { get; private set; } = null!;
    public WelcomeBackScriptableObject PlayerWelcomeBackData { get; private set; } = null!;
    public bool IsUpdateRemoteConfigWelcomeBack { get; private set; }

    private static FirebaseManager Remote => FirebaseManager.Instance;
    private BlockEntityColorData Colors => BlockEntityColorsInfo.blockEntityColorData;
    private ProfileData Profile => PlayerProfileInfo.profileData;

    public async Task InitializeAsync(CancellationToken token)
    {
        if (DataManager.Transitioned.IsDataLoaded) return;

        await LoadBlockEntityColorDataConfigAsync(token);
        await InitializePlayerEventAsync(token);
        await LoadPlayerProfileAsync(token);
        await LoadPlayerUserSegmentAsync(token);
        DataManager.Transitioned.IsDataLoaded = true;
    }

    public BlockEntityColorItemData GetBlockEntityColorItemData(EntityColorType colorType) =>
        Colors.colorsData.FirstOrDefault(item => item.colorType == colorType);

    public BlockEntityScrewColorItemData GetBlockEntityScrewColorItemData(BlockScrewColorType colorType) =>
        BlockEntityColorsInfo.blockScrewcolorsData.FirstOrDefault(item => item.colorType == colorType);

    public Material GetBlockIceMaterial() => Colors.iceMaterial;

    public Color GetBlockIceColor() => Colors.iceColor;

    public Color GetCrateColor() => Colors.crateColor;

    public Material GetGridGateIceMaterial() => Colors.gridGateIceMaterial;

    public Material GetGridGateDefaultMaterial() => Colors.gridGateDefaultMaterial;

    public List<AvatarConfig> GetAvatars() => [.. Profile.avatars];

    public List<FrameConfig> GetFrames() => [.. Profile.frames];

    public List<AchievementConfig> GetAchievementsConfig() => [.. Profile.achievements];

    public List<int> GetAvatarsUnlockByLevel(int level) => EarnedBefore(Profile.avatars, level);

    public List<int> GetFramesUnlockByLevel(int level) => EarnedBefore(Profile.frames, level);

    public List<int> GetThemesUnlockByLevel(int level) => EarnedBefore(Profile.themes, level);

    public List<int> GetAvatarUnlockByLevel(int level) => [.. EarnedAt(Profile.avatars, level)];

    public int GetFrameUnlockByLevel(int level) => EarnedAt(Profile.frames, level).FirstOrDefault(-1);

    public int GetThemeUnlockByLevel(int level) => EarnedAt(Profile.themes, level).FirstOrDefault(-1);

    /// <summary>Lays the remote packs over the local ones, until a remote list has been seen.</summary>
    public void UpdateWelcomeBackPack()
    {
        if (IsUpdateRemoteConfigWelcomeBack) return;

        var remotePacks = Remote.WelcomeBackPacks;
        IsUpdateRemoteConfigWelcomeBack = remotePacks.Count > 0;
        _cacheWelcomeBackPacks.Clear();
        foreach (var pack in PlayerWelcomeBackData.welcomeBackPacks.Concat(remotePacks)) _cacheWelcomeBackPacks[pack.id] = pack;
    }

    public WelcomeBackPack? GetWelcomeBackPack(int id) => _cacheWelcomeBackPacks.GetValueOrDefault(id);

    /// <summary>Among the allowed packs, the one for the longest break that this one covers.</summary>
    public WelcomeBackPack? GetAvailableWelcomeBackPack(int dayOffline, IEnumerable<int> packs) =>
        packs.Select(GetWelcomeBackPack).Where(pack => pack?.dayOffline <= dayOffline).MaxBy(pack => pack!.dayOffline);

    private async Task LoadBlockEntityColorDataConfigAsync(CancellationToken token) => BlockEntityColorsInfo =
        await BlockEntityColorDataScriptableObject.LoadAsync(token);

    private async Task LoadPlayerProfileAsync(CancellationToken token) => PlayerProfileInfo =
        await LoadAsync<ProfileDataScriptableObject>(Constant.ADDRESSABLE_PLAYER_PROFILE_SCRIPTABLE_OBJECT_KEY, token);

    private async Task LoadPlayerWelcomBackAsync(CancellationToken token)
    {
        PlayerWelcomeBackData =
            await LoadAsync<WelcomeBackScriptableObject>(Constant.ADDRESSABLE_PLAYER_WELCOME_BACK_SCRIPTABLE_OBJECT_KEY, token);
        UpdateWelcomeBackPack();
    }

    private static async Task<T> LoadAsync<T>(string key, CancellationToken token) where T : class
    {
        var asset = await AssetLibrary.LoadAsync<T>(key, token);
        ThrowOnFault(key, (asset as ICheckedConfig)?.FindFault());
        return asset;
    }

    private static void ThrowOnFault(string key, string? fault)
    {
        if (fault is not null) throw new AssetException($"The asset '{key}' cannot be used: {fault}.");
    }

    private static List<int> EarnedBefore(CosmeticConfig[] items, int level) =>
    [
        .. items
            .Where(item => item.NotIsProgressUnlock ? item.condition == UnlockCondition.None : item.levelUnlock < level)
            .Select(item => item.id),
    ];

    private static IEnumerable<int> EarnedAt(CosmeticConfig[] items, int level) =>
        items.Where(item => !item.NotIsProgressUnlock && item.levelUnlock == level).Select(item => item.id);
}
