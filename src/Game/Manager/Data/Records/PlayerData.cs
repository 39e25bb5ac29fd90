/*
 * Gathers the records in memory, so that other code reaches them through one object. The setters
 * swap whole records, both at loading and when server data is taken over. Code that holds on to a
 * replaced record would go on changing an object that is no longer saved, so records should be
 * fetched from here each time.
 */
namespace Runtime.Manager.Data;

/// <summary>The seven loaded records.</summary>
public sealed class PlayerData
{
    /// <summary>
    /// Null until the first load, since the initialiser only silences the compiler.
    /// </summary>
    public PlayerAuthenticationData Authentication { get; private set; } = null!;
    public PlayerBasicInfoData BasicInfo { get; private set; } = null!;
    public PlayerSettingData Setting { get; private set; } = null!;
    public PlayerBattlePassData BattlePass { get; private set; } = null!;
    public PlayerEventData PlayerEventData { get; private set; } = null!;
    public PlayerProfileData Profile { get; private set; } = null!;
    public PlayerUserSegmentData UserSegment { get; private set; } = null!;

    public void SetAuth(PlayerAuthenticationData record) => Authentication = record;

    public void SetBasicInfo(PlayerBasicInfoData record) => BasicInfo = record;

    public void SetSetting(PlayerSettingData record) => Setting = record;

    public void SetBattlePass(PlayerBattlePassData record) => BattlePass = record;

    public void SetPlayerEventData(PlayerEventData record) => PlayerEventData = record;

    public void SetProfile(PlayerProfileData record) => Profile = record;

    public void SetUserSegment(PlayerUserSegmentData record) => UserSegment = record;

    /// <summary>
    /// Reaches the authentication, basic and setting records only; daily state added to another
    /// record needs its own line here.
    /// </summary>
    public void ResetNewDay(DateTime time)
    {
        Authentication.ResetDaily(time);
        BasicInfo.ResetDaily(time);
        Setting.ResetDaily(time);
    }

    public void ResetNewWeek(DateTime time)
    {
        Authentication.ResetWeekly(time);
        BasicInfo.ResetWeekly(time);
        Setting.ResetWeekly(time);
    }
}
