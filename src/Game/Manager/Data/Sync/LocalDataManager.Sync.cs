/*
 * Exchanges records with the game server as a map from fixed keys to records.
 * GetPlayerDataCollection hands out four live records, while ForceUpdatePlayerData accepts six.
 * The incoming path works in two stages: TryConvert first turns each entry into a typed record
 * held in a local variable, and only when all have succeeded are the player's records swapped and
 * the listeners told.
 */
namespace Runtime.Manager.Data;

public sealed partial class LocalDataManager
{
    private const string BasicInfoKey = "player_basic_info";
    private const string BattlePassKey = "player_battle_pass";
    private const string EventKey = "player_event";
    private const string ProfileKey = "player_profile";
    private const string SettingKey = "player_setting";
    private const string UserSegmentKey = "player_user_segment";

    /// <summary>Fills the map with the live records that travel to the game server.</summary>
    public Dictionary<string, object?> GetPlayerDataCollection(Dictionary<string, object?>? dict)
    {
        dict ??= [];
        // A map passed in is emptied and reused, so whatever else the caller kept in it is gone.
        dict.Clear();
        // These are references, not copies: changes made before the map is serialised are sent
        // too.
        dict[BasicInfoKey] = Player.BasicInfo;
        dict[BattlePassKey] = Player.BattlePass;
        dict[EventKey] = Player.PlayerEventData;
        dict[ProfileKey] = Player.Profile;
        return dict;
    }

    /// <summary>Takes over the records of a profile that is ahead: all of them, or none if any is unreadable.</summary>
    public bool ForceUpdatePlayerData(int level, Dictionary<string, object?>? gameData)
    {
        // Requires the basic record and a strictly higher level: with RealCurrentLevel at 40,
        // level 41 goes on, while 40 or 39 returns false.
        if (gameData is null || !gameData.ContainsKey(BasicInfoKey) || RealCurrentLevel >= level) return false;
        // The chain stops at the first failure. Player is still untouched then, because the
        // results are only in locals.
        if (!TryConvert(gameData, BasicInfoKey, Player.BasicInfo, out var basicInfo)
            || !TryConvert(gameData, SettingKey, Player.Setting, out var setting)
            || !TryConvert(gameData, BattlePassKey, Player.BattlePass, out var battlePass)
            || !TryConvert(gameData, EventKey, Player.PlayerEventData, out var events)
            || !TryConvert(gameData, ProfileKey, Player.Profile, out var profile)
            || !TryConvert(gameData, UserSegmentKey, Player.UserSegment, out var userSegment))
            return false;

        Player.SetBasicInfo(basicInfo);
        Player.SetSetting(setting);
        Player.SetBattlePass(battlePass);
        Player.SetPlayerEventData(events);
        Player.SetProfile(profile);
        Player.SetUserSegment(userSegment);
        SetCurrentLevel(level);
        // The notices come after the swap, so code that reacts to them finds the new records.
        RaiseLivesUpdated();
        GameDirector.Raise(GameActionType.ProgressReplaced);
        return true;
    }

    /// <summary>An absent entry converts to the local record.</summary>
    private static bool TryConvert<T>(Dictionary<string, object?> gameData, string key, T local, out T record)
        where T : PlayerBaseData
    {
        // Set first so that each way out has a value; if the conversion throws, the assignment
        // below never happens and this one stands.
        record = local;
        // Counts as success, so data without settings does not block the update and the caller
        // sets the same local object again.
        if (!gameData.TryGetValue(key, out var entry)) return true;
        try
        {
            var json = Singleton.Of<JsonService>();
            // Going through text turns the entry into T whatever its runtime type is. A null
            // result is thrown as an error, so that the catch below logs and rejects it like any
            // other unreadable entry.
            record = json.Deserialize<T>(json.Serialize(entry)) ?? throw new FormatException("It is empty.");
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"[LocalDataManager] The server's '{key}' is unreadable, so the local records stay: {error.Message}", error);
            return false;
        }
    }
}
