/*
 * Runs the win window from its opening to the next level or the home screen. Initialize fills the
 * labels and hooks up the buttons, and both buttons end in Claim, the x2 one by way of a video.
 * Claim goes through once, adds the second share if there is one, and starts
 * DisplayWinRewardEffect. That sets two timers: one for the coin flight, one for the finish, which
 * picks where to go next. The amount to show depends on _hasX2RewardedCoins, so Claim must set it
 * before the effect starts.
 */
namespace Runtime.UI;

/// <summary>Shows the win's coins, which the director paid with the level, doubles them for a video, then goes on.</summary>
public sealed partial class ResultWinModal : Modal<ModalData>
{
    private const string WinRewardOpenTriggerName = "Open";
    private const float ShowWinRewardCoinFlyEffectDelay = 0.1f;
    /// <summary>
    /// Counted from the same moment as the coin flight's delay, so the flight has 1.9 s before its
    /// object is switched off.
    /// </summary>
    private const float ShowAnimationDuration = 2f;
    private const float LoadNextAutoPlayLevelDelay = 1f;

    private Label _levelText = null!;
    private Label _rewardedCoinsText = null!;
    private Label _coinsText = null!;
    private Label _winRewardedCoinsText = null!;
    private Button _nextButton = null!;
    private Button _nextClaimX2Button = null!;
    private SceneObject _winRewardContainer = null!;
    private ClipPlayer _winRewardAnimator = null!;
    private CurrencyCollectEffect _winRewardCoinFlyEffect = null!;
    private Transform _winCoinEffectTargetTransform = null!;

    private bool _hasClaimed;
    private bool _hasX2RewardedCoins;

    private static int WonLevel => DataManager.Transitioned.WonLevel;

    private int RewardedCoins => Constant.WIN_LEVEL_REWARDED_COIN * (_hasX2RewardedCoins ? 2 : 1);

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        _winRewardContainer.SetActive(false);
        _rewardedCoinsText.Text = Constant.WIN_LEVEL_REWARDED_COIN.ToString();
        // The balance already holds this win's coins, so they are taken off here and counted back
        // in after the claim. With a balance of 140 and a reward of 40, the label starts at 100.
        _coinsText.Text = (DataManager.Local.GetResource(ResourceType.Coin) - Constant.WIN_LEVEL_REWARDED_COIN).ToString();
        _levelText.Text = LevelTexts.Title(WonLevel);
        _nextButton.Clicked.AddListener(OnClickNextButton);
        _nextClaimX2Button.Clicked.AddListener(OnClickNextClaimX2Button);
        _nextClaimX2Button.SceneObject.SetActive(WonLevel >= DataManager.Local.UserSegmentScript.EnabledRewardGameEndLevel);
        AudioController.Instance.PlaySoundEffect(AudioConstants.WIN_GAME);
        CheckToLoadNextAutoPlayLevel();
    }

    private static void LoadNextLevel() => GameDirector.Raise(GameActionType.LoadNextLevel);

    private static void CheckToLoadNextAutoPlayLevel()
    {
        // Auto-play goes on after this delay without passing through Claim, so it shows no coin
        // effect and asks for no interstitial.
        if (GameDirector.IsInAutoPlayMode) Wait.Call(LoadNextAutoPlayLevelDelay, LoadNextLevel);
    }

    /// <summary>
    /// WonLevel + 1 is the level the player now reaches: with an unlock at level 10, winning level
    /// 9 makes the battle pass popup due.
    /// </summary>
    private static bool IsHomePopupDue() =>
        ScreenNavigator.IsRemoveAdsOfferDue
        || (!DataManager.Local.HasShownBattleBassStart && DataManager.Config.BattlePassUnlockLevel == WonLevel + 1)
        || ScreenNavigator.IsFirstBattlePassRewardDue
        || DataManager.Transitioned.IsShowPopupTurboRaceIntroNextHome
        || ScreenNavigator.IsTurboRaceResultDue
        || ScreenNavigator.IsProfileNameRequestDue;

    private void OnClickNextButton() => Claim(ResourceEarnSourceType.WinReward);

    private void OnClickNextClaimX2Button()
    {
        // Checked before the video so that none starts after a claim. Claim checks again, because
        // its callback runs only later.
        if (_hasClaimed) return;

        AdsManager.instance.ShowRewardVideo(
            () => Claim(ResourceEarnSourceType.WinRewardX2), nameof(ResourceEarnSourceType.WinRewardX2));
    }

    private void Claim(ResourceEarnSourceType source)
    {
        if (_hasClaimed) return;

        _hasClaimed = true;
        _hasX2RewardedCoins = source == ResourceEarnSourceType.WinRewardX2;
        // The first share was paid with the level, so only one more is added, while RewardedCoins
        // now gives both for the display.
        if (_hasX2RewardedCoins) DataManager.Local.AddResource(ResourceType.Coin, Constant.WIN_LEVEL_REWARDED_COIN, source, false, true, null);
        DisplayWinRewardEffect();
    }

    private void DisplayWinRewardEffect()
    {
        _winRewardContainer.SetActive(true);
        _winRewardedCoinsText.Text = $"+{RewardedCoins}";
        _winRewardAnimator.Play(WinRewardOpenTriggerName);
        _winRewardCoinFlyEffect.SceneObject.SetActive(false);
        Wait.Call(ShowWinRewardCoinFlyEffectDelay, InvokeShowWinRewardCoinFlyEffect);
        Wait.Call(ShowAnimationDuration, InvokeCompleteShowingWinRewardEffect);
    }

    private void InvokeShowWinRewardCoinFlyEffect()
    {
        // Read after Claim has paid, so taking off RewardedCoins gives the opening balance in both
        // cases. From 100 with a reward of 40, it counts 140 - 40 to 140, or 180 - 80 to 180 when
        // doubled.
        var coins = DataManager.Local.GetResource(ResourceType.Coin);
        _winRewardCoinFlyEffect.SceneObject.SetActive(true);
        _winRewardCoinFlyEffect.SetData(_winCoinEffectTargetTransform, coins - RewardedCoins, coins);
        _winRewardCoinFlyEffect.Play();
        CoinCounter.CountUp(coins - RewardedCoins, coins, _coinsText, this);
    }

    private void InvokeCompleteShowingWinRewardEffect()
    {
        _winRewardContainer.SetActive(false);
        _winRewardCoinFlyEffect.SceneObject.SetActive(false);
        // A due popup comes before everything else: this way home skips the interstitial.
        if (IsHomePopupDue())
        {
            GameDirector.Instance.GoHomeAndSwitchContext();
            return;
        }

        var script = DataManager.Local.UserSegmentScript;
        // The limit itself goes home: with BackMainMenuLevel at 10, winning level 9 loads the next
        // level and winning level 10 does not.
        Action goOn = WonLevel < script.BackMainMenuLevel ? LoadNextLevel : GameDirector.Instance.GoHomeAndSwitchContext;
        LevelAds.RunAfterInterstitial(WonLevel >= script.EnabledInterstitialLevel, Constants.KV_WinLevel, goOn);
    }
}
