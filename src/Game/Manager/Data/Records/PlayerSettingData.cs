/*
 * Stores the player's switches and language choice; music, sound effects and vibration start
 * switched on. A key that is absent from the saved text keeps its initial value, so an older save
 * gets the defaults of newer settings. Repair handles the language only, because a bool cannot be
 * null.
 */
using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>The player's settings.</summary>
public sealed class PlayerSettingData : PlayerBaseData
{
    [JsonProperty("1"), TrollProperty("is_music_enabled")] public bool IsMusicEnabled { get; set; } = true;
    [JsonProperty("2"), TrollProperty("is_sfx_enabled")] public bool IsSFXEnabled { get; set; } = true;
    [JsonProperty("3"), TrollProperty("selected_language")] public string SelectedLanguage { get; set; } = "";
    [JsonProperty("4"), TrollProperty("is_vibration_enabled")] public bool IsVibrationEnabled { get; set; } = true;
    [JsonProperty("5"), TrollProperty("is_tester")] public bool IsTester { get; set; }
    [JsonProperty("6"), TrollProperty("is_color_blind_enabled")] public bool IsColorBlindEnabled { get; set; }

    protected override void Repair() => SelectedLanguage ??= "";
}
