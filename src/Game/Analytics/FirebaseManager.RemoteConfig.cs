/*
 * Keeps the settings that the back end can change, as public fields marked [Remote] that
 * reflection reads and writes. Values come in layers: the initialisers, then the preferences that
 * PreloadSavedRemoteConfigData lays over them, then what InitializeRemoteConfigAsync fetches.
 * InitializeAsync runs the preload before it checks the back end, so the first two layers serve an
 * offline run as well. A successful fetch is copied into the fields, saved to the preferences and
 * parsed into records, and then RemoteConfigLoaded is raised.
 */
using System.Reflection;

namespace Analytics;

public sealed partial class FirebaseManager
{
    /// <summary>
    /// A text without a separator ends ParsePairs at its first piece, so this default gives an
    /// empty table.
    /// </summary>
    private const string NoPairs = "NULL";
    private const string BuiltInAdmobBidding = "bidding_interstitial|bidding_rewarded|bidding_banner";
    private const string BuiltInAdsMechanic = "{\"levelUnlock\":11,\"maxAds\":2,\"levelOffset\":1}";

    /// <summary>
    /// A remote field has to be public, since GetFields lists no others, and an int, a long or a
    /// string: the loops treat other types as text, so a bool or a float would make them throw.
    /// </summary>
    [Remote] public int banner_enable;
    [Remote] public int our_used_levels;
    /// <summary>
    /// OnCreate sets both versions to App.Version, so the running version is the fallback until the
    /// cache or a fetch gives another.
    /// </summary>
    [Remote] public string game_lowest_version = "";
    [Remote] public string game_newest_version = "";
    [Remote] public string changed_levels = NoPairs;
    [Remote] public string adjusted_time_levels = NoPairs;
    [Remote] public int battle_pass_pre_unlocked_level = 15;
    [Remote] public int battle_pass_unlocked_level = 31;
    [Remote] public int block_collection_event_unlocked_level = 14;
    [Remote] public int winstreak_event_pre_unlocked_level = 11;
    [Remote] public int winstreak_event_unlocked_level = 21;
    [Remote] public int turbo_race_event_pre_unlocked_level = 13;
    [Remote] public int turbo_race_event_unlocked_level = 27;
    [Remote] public static string ID_Admob_Bidding = BuiltInAdmobBidding;
    [Remote] public int profile_show_level = 15;
    [Remote] public int enable_push_notification;
    [Remote] public long new_user_time = 1747210157;
    [Remote] public string user_segmentation_cycle = "";
    [Remote] public string user_segmentation_script = "";
    [Remote] public string user_segmentation_mapper = "";
    [Remote] public string player_elo_config = "";
    [Remote] public string welcome_back_packs = "";
    [Remote] public string ads_mechanic = BuiltInAdsMechanic;

    [ProcessWide]
    private static readonly FieldInfo[] s_remoteFields =
        [.. typeof(FirebaseManager).GetFields().Where(candidate => candidate.IsDefined(typeof(RemoteAttribute)))];

    /// <summary>Null until the back end is usable.</summary>
    private IRemoteValues? _remoteValues;

    public bool IsDataFetched { get; set; }

    /// <summary>
    /// These read the fields live, so a value may change during the run, when the fetch lands.
    /// </summary>
    public int BannerEnable => banner_enable;
    public int OurUsedLevels => our_used_levels;
    public string GameLowestVersion => game_lowest_version;
    public string GameNewestVersion => game_newest_version;
    public int BattlePassPreUnlockedLevel => battle_pass_pre_unlocked_level;
    public int BattlePassUnlockedLevel => battle_pass_unlocked_level;
    public int BattleCollectionEventUnlockedLevel => block_collection_event_unlocked_level;
    public int WinstreakEventPreviewLevel => winstreak_event_pre_unlocked_level;
    public int WinstreakEventUnlockedLevel => winstreak_event_unlocked_level;
    public int TurboRaceEventPreviewLevel => turbo_race_event_pre_unlocked_level;
    public int TurboRaceEventUnlockLevel => turbo_race_event_unlocked_level;
    public int ProfileShowLevel => profile_show_level;
    public bool EnablePushNotification => enable_push_notification != 0;
    public long NewUserTime => new_user_time;

    /// <summary>
    /// The static field outlives a manager, and the preload takes a field's present value as the
    /// built-in one, so a leftover value would pass for the default.
    /// </summary>
    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => (ID_Admob_Bidding, IdsAdmobBidding) = (BuiltInAdmobBidding, []);

    public string GetRemoteConfigData(string key, string defaultValue) => _remoteValues?.GetText(key) ?? defaultValue;

    /// <summary>Waits for the back end to be usable, not for the fetch.</summary>
    public async Task<string> GetRemoteConfigDataAsync(string key, string defaultValue, float timeoutSeconds)
    {
        // Polls once a second: a timeout of 3 allows at most four waits, and 0 still allows one.
        for (var waited = 0; _remoteValues is null && waited <= timeoutSeconds; waited++) await Wait.Seconds(1, unscaled: true);
        return GetRemoteConfigData(key, defaultValue);
    }

    public void CheckSetUpUserSegmentationOnRemoteConfig()
    {
        if (IsDataFetched && DataManager.Local.HasSegmentedByAdjustOnce) Tracker.TrackUserSegmentedTypeProperty();
    }

    // The level tables are left out on purpose: only this run's fetch may remap or retime a level.
    private void PreloadSavedRemoteConfigData()
    {
        foreach (var remote in s_remoteFields)
        {
            // The type of the present value picks the reader, and that value is the fallback. A
            // long goes through text, and text that does not parse keeps the built-in number.
            remote.SetValue(this, remote.GetValue(this) switch
            {
                int builtIn => Preferences.GetInt(remote.Name, builtIn),
                long builtIn => long.TryParse(Preferences.GetString(remote.Name), out var cached) ? cached : builtIn,
                var builtIn => (object)Preferences.GetString(remote.Name, (string)builtIn!),
            });
        }
        ParseRecords();
    }

    private async Task InitializeRemoteConfigAsync()
    {
        var values = _remoteValues = Cloud.RemoteValues;
        // The fields hold cached or built-in values by now, and those are handed over as the
        // defaults.
        await values.SetDefaultsAsync(s_remoteFields.ToDictionary(remote => remote.Name, remote => remote.GetValue(this)!));
        try
        {
            await values.FetchAsync(TimeSpan.Zero);
            await values.ActivateAsync();
        }
        catch (Exception)
        {
            // Being offline is ordinary: the run goes on with the cached values.
            return;
        }

        // The order matters: the segmentation check inside CheckDataAfterReflected needs the flag,
        // saving and parsing need the new field values, and listeners to the event can then read
        // finished tables.
        IsDataFetched = true;
        RefrectProperties(values);
        SaveReflectedRemoteConfigData();
        CheckDataAfterReflected();
        GameDirector.Raise(GameActionType.RemoteConfigLoaded);
    }

    private void RefrectProperties(IRemoteValues values)
    {
        foreach (var remote in s_remoteFields)
        {
            remote.SetValue(this, remote.GetValue(this) switch
            {
                int => (int)values.GetNumber(remote.Name),
                long => (long)values.GetNumber(remote.Name),
                _ => (object)values.GetText(remote.Name),
            });
        }
    }

    private void SaveReflectedRemoteConfigData()
    {
        foreach (var remote in s_remoteFields) Preferences.SetString(remote.Name, $"{remote.GetValue(this)}");
    }

    private void CheckDataAfterReflected()
    {
        // With "12-40", level 12 plays as level 40, provided that level 40 has a file.
        ChangedLevelsData = WithoutMissingLevels(ParsePairs(changed_levels, '-'));
        AdjustedTimesLevelsData = ParsePairs(adjusted_time_levels, ':');
        ParseRecords();
        CheckSetUpUserSegmentationOnRemoteConfig();
    }

    /// <summary>Marks a field whose name is both a remote key and the preference that caches it for the next start.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    private sealed class RemoteAttribute : Attribute;
}
