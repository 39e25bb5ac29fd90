/*
 * Shows the stored settings, writes each change back at once and handles the dialog's links and
 * buttons. Initialize fills in the controls and binds them; in the level variant it also takes a
 * hold on the level, which Cleanup releases. Going home is a path of its own: the level is
 * resumed, and then either a warning takes over or the life is settled, the level conceded and the
 * way home taken after an interstitial.
 */
using static Analytics.Feature_LEVEL_TRACK;
using BUTTON_NAME = Analytics.Feature_UI_TRACK.BUTTON_NAME;

namespace Runtime.UI;

/// <summary>The settings, on the menu and over a paused level, where they also offer the way home.</summary>
public sealed partial class SettingsModal : Modal<ModalData>
{
    private const string QuitPlacement = "KV_QuitLevel";
    private const float CopyPunch = 0.1f;
    private const float CopyPunchDuration = 0.3f;

    /// <summary>
    /// This flag and the two after it are set while the template is built, so they are known before
    /// Initialize runs.
    /// </summary>
    private bool _showHomeButton;
    private bool _showRestorePurchaseButton;
    private bool _showGiftcodeButton;
    private SettingToggleButton _musicSettingToggleButton = null!;
    private SettingToggleButton _soundSettingToggleButton = null!;
    private SettingToggleButton _vibrationSettingToggleButton = null!;
    private Button _languageButton = null!;
    private Button _supportButton = null!;
    private Button _giftcodeButton = null!;
    private Button _facebookButton = null!;
    private Button _restorePurchaseButton = null!;
    private Button _privacyPolicyButton = null!;
    private Button _termOfServiceButton = null!;
    private Button _homeButton = null!;
    private Button _closeButton = null!;
    private Button _copyUserIdButton = null!;
    private Button _imageButton = null!;
    private Label _facebookJoinedCoinResourceText = null!;
    private Label _versionText = null!;
    private Label _userIdText = null!;
    private SceneObject socialJoinGroupReward = null!;
    private string _userId = "";

    private static LocalDataManager Local => DataManager.Local;
    private static LinkSettings Links => Platform.Settings.Links;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        _musicSettingToggleButton.Initialize(Local.IsMusicEnabled, OnMusicToggleButtonValueChangedCallback);
        _soundSettingToggleButton.Initialize(Local.IsSFXEnabled, OnSoundToggleButtonValueChangedCallback);
        _vibrationSettingToggleButton.Initialize(Local.IsVirationEnabled, OnVibrationToggleButtonValueChangedCallback);

        Bind(_languageButton, OnClickLanguageButton, BUTTON_NAME.language);
        Bind(_supportButton, OnClickSupportButton, BUTTON_NAME.support);
        Bind(_facebookButton, OnClickFacebookButton, BUTTON_NAME.join_us);
        Bind(_privacyPolicyButton, OnClickPrivacyPolicyButton, BUTTON_NAME.privacy_policy);
        Bind(_termOfServiceButton, OnClickTermOfServiceButton, BUTTON_NAME.term_of_service);
        // The id text and the copy icon do the same thing, but each passes itself along so that
        // the one clicked is animated.
        Bind(_copyUserIdButton, () => OnClickCopyUserIdButton(_copyUserIdButton), BUTTON_NAME.setting);
        Bind(_imageButton, () => OnClickCopyUserIdButton(_imageButton), BUTTON_NAME.setting);
        Bind(_giftcodeButton, OnClickGiftcodeButton, BUTTON_NAME.gift_code);
        // This button and the next two are bound directly, not through Bind, so their clicks are
        // not logged by LogClick.
        _closeButton.Clicked.AddListener(OnClickCloseButton);
        _homeButton.Clicked.AddListener(OnClickHomeButton);
        _restorePurchaseButton.Clicked.AddListener(OnClickRestorePurchaseButton);
        _homeButton.SceneObject.SetActive(_showHomeButton);
        _giftcodeButton.SceneObject.SetActive(_showGiftcodeButton);
        _restorePurchaseButton.SceneObject.SetActive(_showRestorePurchaseButton);

        var serverUserId = DataManager.Remote.UserId;
        // The local alias stands in while the server id is null or empty. The capitals do not
        // depend on the device's language, and the copied text equals the one shown: "ab12"
        // becomes "AB12" in both.
        _userId = (string.IsNullOrEmpty(serverUserId) ? Local.Alias : serverUserId).ToUpperInvariant();
        _userIdText.Text = "User Id: " + _userId;
        _versionText.Text = "v" + App.Version;
        _facebookJoinedCoinResourceText.Text = MenuActions.SocialRewardText;
        socialJoinGroupReward.SetActive(!Local.HasReceivedJoinedFacebookReward);
        // Only the level variant takes a hold, and Cleanup tests the same flag, so hold and
        // release stay paired.
        if (_showHomeButton) LevelHolds.Hold(this);
    }

    public override async Task Cleanup()
    {
        await base.Cleanup();
        // Another window opened over the level at the same time holds it on.
        if (_showHomeButton && LevelHolds.Release(this)) GameDirector.Raise(GameActionType.ContinueLevel);
    }

    private static void Bind(Button button, Action handler, BUTTON_NAME name) => button.Clicked.AddListener(() =>
    {
        handler();
        LogClick(name);
    });

    private static void LogClick(BUTTON_NAME name) => MenuActions.LogClick(name, Feature_UI_TRACK.PLACEMENT.setting);

    private static void OnMusicToggleButtonValueChangedCallback(bool isOn)
    {
        Local.ChangeMusicStatus(isOn);
        // Reads the value back from the local data, so the audio follows what was stored.
        AudioController.Instance.SetMusicStatus(Local.IsMusicEnabled);
        LogClick(BUTTON_NAME.music);
    }

    private static void OnSoundToggleButtonValueChangedCallback(bool isOn)
    {
        Local.ChangeSoundStatus(isOn);
        AudioController.Instance.SetSoundEffectStatus(Local.IsSFXEnabled);
        LogClick(BUTTON_NAME.sound);
    }

    private static void OnVibrationToggleButtonValueChangedCallback(bool isOn)
    {
        Platform.Haptics.Enabled = isOn;
        // Comes after Enabled is set, so switching on gives a sample pulse, while switching off
        // stays still.
        if (isOn) Platform.Haptics.Play(HapticPulse.Vibration);
        Local.ChangeVibrationStatus(isOn);
        LogClick(BUTTON_NAME.vibration);
    }

    private static void OnClickSupportButton()
    {
        // Without a configured address the click opens nothing, though Bind still logs it.
        if (Links.SupportEmail.Length == 0) return;

        // Spaces and other reserved characters would break the query of the link; "Support
        // Request" becomes "Support%20Request".
        var (subject, body) = (Uri.EscapeDataString("Support Request"), Uri.EscapeDataString("Describe your issue here..."));
        App.OpenUrl($"mailto:{Links.SupportEmail}?subject={subject}&body={body}");
    }

    private static void OnClickGiftcodeButton() => ScreenNavigator.Open(Constant.MODAL_GIFTCODE);

    private static void OnClickRestorePurchaseButton() => IAPControl.Instance.RestorePurchases();

    private static void OnClickPrivacyPolicyButton() => MenuActions.OpenLink(Links.PrivacyPolicy);

    private static void OnClickTermOfServiceButton() => MenuActions.OpenLink(Links.TermsOfService);

    private static void AnimateCopyButton(Transform button)
    {
        // Ends a punch that is still running and restores the scale. Otherwise a quick second
        // click would start from a swollen button and could leave it at the wrong size.
        Tween.Kill(button);
        button.LocalScale = Vector3.One;
        // Runs on unscaled time, so it plays even if the game's time is stopped behind the window.
        button.TweenPunchScale(new Vector3(CopyPunch), CopyPunchDuration, 2, 0.5f).SetEase(Ease.OutElastic).SetUnscaled();
    }

    /// <summary>
    /// To be called only when the level is left before its countdown has started. One life is
    /// added, except when the level was begun with unlimited lives or is the tutorial level; the
    /// mark for the held life is cleared in every case.
    /// </summary>
    private static void ReturnDepositedLife()
    {
        Local.HoldsUntouchedLevelLife = false;
        var wasFree = DataManager.Transitioned.HasStartedLevelWithUnlimitedLives;
        if (wasFree || Local.RealCurrentLevel == Constant.TUTORIAL_LEVEL) return;

        Local.AddResource(ResourceType.Lives, 1, ResourceEarnSourceType.RetrieveLevel, true, true, null);
    }

    private void OnClickLanguageButton() => ShowToast(LocalizationUtils.GetGeneralLocalized("Coming Soon"));

    private void OnClickCloseButton() => Close(true);

    private void OnClickFacebookButton()
    {
        MenuActions.VisitSocialPage();
        // Hides the tag for as long as this window is up; the next Initialize decides again from
        // the stored flag.
        socialJoinGroupReward.SetActive(false);
    }

    private void OnClickCopyUserIdButton(Button button)
    {
        if (_userId.Length == 0) return;

        App.Clipboard = _userId;
        ShowToast("User ID copied to clipboard!");
        AnimateCopyButton(button.Transform);
    }

    private void OnClickHomeButton()
    {
        // The window stays up while the level is left; a second click would return a second life.
        _homeButton.Clicked.RemoveAllListeners();
        // Comes before the choice below, so the level is resumed on both paths.
        GameDirector.Raise(GameActionType.ContinueLevel);
        var hasPlayed = GameDirector.IsGameCountDownStarted;
        // The warning is considered only once the countdown has started, as an unplayed level
        // costs no life here.
        if (hasPlayed && GameDirector.CheckEventWarning())
        {
            // OpenSingle closes all open modals, this one among them. The return skips the
            // tracking and the trip home below.
            ScreenNavigator.OpenSingle(Constant.MODAL_WARNING_LOSE_A_LIFE_GIVE_UP_LEVEL);
            return;
        }

        // Left before the countdown, the level gives its life back and is logged as
        // _no_play_back_home; left after it, nothing is returned and the reason is _back_home.
        if (!hasPlayed) ReturnDepositedLife();
        LevelTracking.ConcedeLevel(hasPlayed ? LOSE_REASON._back_home : LOSE_REASON._no_play_back_home);
        // The trip home is passed as a callback, so it waits for LevelAds to run it and may come
        // after this method has returned.
        LevelAds.RunAfterInterstitial(
            Local.UserSegmentScript.QuitInterLevel, QuitPlacement, GameDirector.Instance.GoHomeAndSwitchContext);
    }
}
