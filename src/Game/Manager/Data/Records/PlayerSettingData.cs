using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>The player's settings.</summary>
public sealed class PlayerSettingData : PlayerBaseData
{
    [JsonProperty("1")] public bool IsMusicEnabled { get; set; } = true;
    [JsonProperty("2")] public bool IsSFXEnabled { get; set; } = true;
    [JsonProperty("3")] public string SelectedLanguage { get; set; } = "";
    [JsonProperty("4")] public bool IsVibrationEnabled { get; set; } = true;
    [JsonProperty("5")] public bool IsTester { get; set; }
    [JsonProperty("6")] public bool IsColorBlindEnabled { get; set; }

    protected override void Repair() => SelectedLanguage ??= "";
}
