/*
 * Gives access to the player's preferences and the tester flag. The properties read straight from
 * the saved record, and each setter passes its assignment to ChangeSetting, which applies it and
 * then requests a save.
 */
namespace Runtime.Manager.Data;

// The setters only store a setting; applying it is up to the caller.
public sealed partial class LocalDataManager
{
    public bool IsMusicEnabled => Player.Setting.IsMusicEnabled;
    public bool IsSFXEnabled => Player.Setting.IsSFXEnabled;
    public bool IsVirationEnabled => Player.Setting.IsVibrationEnabled;
    public bool IsColorBlindEnabled => Player.Setting.IsColorBlindEnabled;
    public bool IsTester => Player.Setting.IsTester;
    public string SelectedLanguage => Player.Setting.SelectedLanguage;

    public void ChangeMusicStatus(bool isEnabled) => ChangeSetting(setting => setting.IsMusicEnabled = isEnabled);

    public void ChangeSoundStatus(bool isEnabled) => ChangeSetting(setting => setting.IsSFXEnabled = isEnabled);

    public void ChangeVibrationStatus(bool isEnabled) => ChangeSetting(setting => setting.IsVibrationEnabled = isEnabled);

    public void ChangeColorBlindStatus(bool isEnabled) => ChangeSetting(setting => setting.IsColorBlindEnabled = isEnabled);

    public void SetTesterStatus(bool isTester) => ChangeSetting(setting => setting.IsTester = isTester);

    public void SetSelectedLanguage(string selectedLanguage) =>
        ChangeSetting(setting => setting.SelectedLanguage = selectedLanguage);

    /// <summary>
    /// Keeps assignment and save together, so a new setter that goes through here cannot forget to
    /// save. The save is requested even when the value stays the same.
    /// </summary>
    private void ChangeSetting(Action<PlayerSettingData> change)
    {
        change(Player.Setting);
        Save();
    }
}
