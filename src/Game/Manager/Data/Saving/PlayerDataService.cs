/*
 * Loads the records from their files when constructed, then saves them in an endless loop. Each
 * record has its own channel, which keeps the save flag and the loaded snapshot, while Player
 * holds the live objects. A change reaches the disk only after Save has flagged the channels; the
 * next pass of the loop, or ForceSave, then writes the records whose text has changed. A new
 * record type needs a channel and a line in Save, SaveToDevice and LoadPlayerFromDevice.
 */
namespace Runtime.Manager.Data;

/// <summary>Owns the player's records for the whole run and keeps their files up to date.</summary>
public sealed class PlayerDataService
{
    private readonly PlayerSaveLoadService<PlayerAuthenticationData> _authenticationService =
        new(Constant.PLAYER_AUTHENTICATION_COLLECTION);

    private readonly PlayerSaveLoadService<PlayerBasicInfoData> _basicInfoService = new(Constant.PLAYER_BASIC_INFO_COLLECTION);
    private readonly PlayerSaveLoadService<PlayerSettingData> _settingService = new(Constant.PLAYER_SETTING_COLLECTION);
    private readonly PlayerSaveLoadService<PlayerBattlePassData> _battlePassService = new(Constant.PLAYER_BATTLE_PASS_COLLECTION);
    private readonly PlayerSaveLoadService<PlayerEventData> _playerEventService = new(Constant.PLAYER_EVENT_COLLECTION);
    private readonly PlayerSaveLoadService<PlayerProfileData> _profileService = new(Constant.PLAYER_PROFILE_COLLECTION);
    private readonly PlayerSaveLoadService<PlayerUserSegmentData> _userSegment = new(Constant.PLAYER_USER_SEGMENT_COLLECTION);

    public PlayerDataService()
    {
        LoadPlayerFromDevice();
        // Must follow the load: an async method runs at once up to its first await, so the first
        // save pass happens inside this call and needs the records in place.
        SaveDataInterval().Forget();
    }

    public PlayerData Player { get; } = new();

    /// <summary>This run found no usable authentication file.</summary>
    public bool IsAuthenticatedNewPlayer { get; private set; }

    /// <summary>
    /// Swaps the record objects, so changes that were not yet written are lost and references to
    /// the old records go stale.
    /// </summary>
    public void ForceReloadFromDevice() => LoadPlayerFromDevice();

    /// <summary>Flags every record for the next pass of the save loop.</summary>
    public void Save(bool forceUpdateInFirestore = false)
    {
        _authenticationService.FlagToSave();
        _basicInfoService.FlagToSave();
        _settingService.FlagToSave();
        _battlePassService.FlagToSave();
        _playerEventService.FlagToSave();
        _profileService.FlagToSave();
        _userSegment.FlagToSave();
        // True writes the device files now instead of at the next pass.
        if (forceUpdateInFirestore) ForceSave();
    }

    /// <summary>Writes the flagged records now.</summary>
    public void ForceSave() => SaveToDevice();

    private void SaveToDevice()
    {
        // Returns early for a channel that is not flagged, so a pass with nothing to save does not
        // even serialise. After a failed write the flag stays set and the next pass tries again.
        _authenticationService.SaveToDevice(Player.Authentication);
        _basicInfoService.SaveToDevice(Player.BasicInfo);
        _settingService.SaveToDevice(Player.Setting);
        _battlePassService.SaveToDevice(Player.BattlePass);
        _playerEventService.SaveToDevice(Player.PlayerEventData);
        _profileService.SaveToDevice(Player.Profile);
        _userSegment.SaveToDevice(Player.UserSegment);
    }

    private async Task SaveDataInterval()
    {
        while (true)
        {
            SaveToDevice();
            // Dividing by 1000.0 keeps fractions of a second: 1500 gives 1.5, not 1.
            await Wait.Pause(Constant.TIME_SAVE_DATA_IN_MILLISECONDS / 1000.0, unscaled: true);
        }
    }

    private void LoadPlayerFromDevice()
    {
        // Has to come first, because GetDataFromDevice takes the DeviceId for the other channels
        // from this record.
        Player.SetAuth(CheckGetAuthDataFromDevice());
        Player.SetBasicInfo(GetDataFromDevice(_basicInfoService));
        Player.SetSetting(GetDataFromDevice(_settingService));
        Player.SetBattlePass(GetDataFromDevice(_battlePassService));
        Player.SetPlayerEventData(GetDataFromDevice(_playerEventService));
        Player.SetProfile(GetDataFromDevice(_profileService));
        Player.SetUserSegment(GetDataFromDevice(_userSegment));
    }

    private PlayerAuthenticationData CheckGetAuthDataFromDevice()
    {
        var record = LoadOrCreate(_authenticationService);
        // LoadOrCreate does not store a created record in LoadResult, so the snapshot is null
        // exactly when a new record was made. A later reload that finds the file sets this back to
        // false.
        IsAuthenticatedNewPlayer = _authenticationService.LoadResult.GetSnapshot() is null;
        // Init follows the load here, since the id comes from the record itself. Loading works
        // without it because the file path depends only on the record's type.
        _authenticationService.Init(record.DeviceId);
        return record;
    }

    private T GetDataFromDevice<T>(PlayerSaveLoadService<T> channel) where T : PlayerBaseData, new()
    {
        channel.Init(Player.Authentication.DeviceId);
        return LoadOrCreate(channel);
    }

    private static T LoadOrCreate<T>(PlayerSaveLoadService<T> channel) where T : PlayerBaseData, new()
    {
        channel.LoadFromDevice();
        if (channel.LoadResult.GetSnapshot() is { } loaded) return loaded;

        var record = new T();
        // The flag must come before the save, which ignores a channel that is not flagged. If the
        // existing file could not be read, the channel writes nothing and the new record lives in
        // memory only.
        channel.FlagToSave();
        channel.SaveToDevice(record);
        return record;
    }
}
