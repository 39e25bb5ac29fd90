/*
 * Pays out coins after a rewarded video, from a row that appears once the player's level reaches
 * the segment's threshold. SetUp shows or hides the row and wires the button, the click starts the
 * video, and OnRewarded pays. After UseOwnCounter the payment also animates the holder's effect
 * and label, provided the element is still alive.
 */
namespace Runtime.UI;

/// <summary>Coins for watching an advertisement.</summary>
public sealed class FreeCoinWatchAdsElement : UiComponent
{
    private Label _coinText = null!;
    private Button _watchAdsButton = null!;
    private bool _showCustomCoinEffect;
    private CurrencyCollectEffect _rewardCoinFlyEffect = null!;
    private Transform _rewardCoinEffectTargetTransform = null!;
    private Label _currentCoinText = null!;

    public Action? OnReceivedFreeCoinActionCallback { get; private set; }

    public void SetUp(bool isInShopMenu, Action? onReceivedFreeCoinActionCallback)
    {
        // Stored before the level check, so it is replaced even when the row stays hidden.
        OnReceivedFreeCoinActionCallback = onReceivedFreeCoinActionCallback;
        var script = DataManager.Local.UserSegmentScript;
        // A level equal to the threshold qualifies: with a threshold of 10, level 10 shows the row
        // and level 9 hides it.
        var isOffered = DataManager.Local.RealCurrentLevel >= script.EnabledRewardCoinLevel;
        SceneObject.SetActive(isOffered);
        if (!isOffered) return;

        _coinText.Text = $"{script.reward_coin}";
        _watchAdsButton.Clicked.RemoveAllListeners();
        _watchAdsButton.Clicked.AddListener(OnClickWatchAdsButton);
    }

    public void OnClickWatchAdsButton() =>
        AdsManager.instance.ShowRewardVideo(OnRewarded, nameof(ResourceEarnSourceType.FreeCoinAds));

    internal static FreeCoinWatchAdsElement Build() => Ui.Element<FreeCoinWatchAdsElement>(offer => ShopOffers.OfferRow(
        Tone.Teal,
        "coins_1",
        offer._coinText = Ui.Heading().Tinted(Theme.Gold),
        "Watch a video for coins",
        offer._watchAdsButton = Ui.VideoButton("Free", ButtonSize.Small)));

    /// <summary>Lets the coins fly to, and count up in, the counter of the window that holds the offer.</summary>
    internal FreeCoinWatchAdsElement UseOwnCounter(CurrencyCollectEffect effect, Transform target, Label counter)
    {
        // The effect, target and counter are filled only here, so this flag guards their use in
        // AnimateOwnCounter.
        _showCustomCoinEffect = true;
        (_rewardCoinFlyEffect, _rewardCoinEffectTargetTransform, _currentCoinText) = (effect, target, counter);
        return this;
    }

    private void OnRewarded()
    {
        var local = DataManager.Local;
        var reward = local.UserSegmentScript.reward_coin;

        // The window may have closed during the video; the coins are paid all the same.
        var animatesOwnCounter = _showCustomCoinEffect && this.IsAlive();
        // Runs before AddResource so that the balance read is still the old one: 500 coins and a
        // reward of 50 count from 500 to 550. After the payment it would count from 550 to 600.
        if (animatesOwnCounter) AnimateOwnCounter(local.GetResource(ResourceType.Coin), reward);
        local.AddResource(ResourceType.Coin, reward, ResourceEarnSourceType.FreeCoinAds, !animatesOwnCounter, true, null);
        // With the own counter, AnimateOwnCounter has already handed the callback to CountUp, so
        // it is invoked here only in the other case.
        if (!animatesOwnCounter && this.IsAlive()) OnReceivedFreeCoinActionCallback?.Invoke();
    }

    private void AnimateOwnCounter(long startCoins, long reward)
    {
        CoinCounter.CountUp(
            startCoins, startCoins + reward, _currentCoinText, this, () => OnReceivedFreeCoinActionCallback?.Invoke());
        _rewardCoinFlyEffect.SceneObject.SetActive(true);
        _rewardCoinFlyEffect.SetData(_rewardCoinEffectTargetTransform, startCoins, startCoins + reward);
        _rewardCoinFlyEffect.Play();
    }
}
