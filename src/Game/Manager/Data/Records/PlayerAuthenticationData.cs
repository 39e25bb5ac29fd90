/*
 * Stores device and sign-in details under numeric keys, along with the times of the last daily and
 * weekly reset, which the two overrides replace.
 */
using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>The device that the player's records belong to, and how the player signed in.</summary>
public sealed class PlayerAuthenticationData : PlayerBaseData
{
    [JsonProperty("1")] public string DeviceId { get; set; } = Platform.Device.Id;
    [JsonProperty("2")] public string DeviceModel { get; set; } = DeviceInfo.Model;
    [JsonProperty("3")] public DateTime LoginTime { get; set; } = Constant.JAN1St1970;
    [JsonProperty("4")] public DateTime WeekTime { get; set; } = Constant.JAN1St1970;
    /// <summary>
    /// Saved as a plain number, so the existing AuthMethod values must keep their numbers.
    /// </summary>
    [JsonProperty("5")] public int LoginMethod { get; set; } = (int)AuthMethod.NOT_LOGIN;

    public override void ResetDaily(DateTime time) => LoginTime = time;

    public override void ResetWeekly(DateTime time) => WeekTime = time;
}
