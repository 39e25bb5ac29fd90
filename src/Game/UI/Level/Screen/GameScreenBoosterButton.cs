/*
 * Runs one booster slot from locked to usable, and to purchase when the stock is empty. Init
 * stores the unlock level, wires the tap and paints the slot; SetUpUI redraws the amount, and
 * CheckUpdateUnlockedStatus opens the slot once the level is reached. What a tap does follows
 * _isUnlocked, while what the player sees follows the active holder, and the two can differ until
 * the unlock tutorial has been shown. Init has to come first, because the level check compares
 * with _unlockedLevel, which is 0 until then.
 */
namespace Runtime.UI;

/// <summary>One button of the booster row: uses the booster, sells it, or tells when it unlocks.</summary>
public sealed partial class GameScreenBoosterButton : Component
{
    private BoosterType _boosterType;
    private UiGroup _visualHolder = null!;
    private UiGroup _holderCanvasGroup = null!;
    private SceneObject _unlockedHolder = null!;
    private SceneObject _lockedHolder = null!;
    private SceneObject _amountPanelObject = null!;
    private SceneObject _buyPanelObject = null!;
    private Label _unlockedLevelText = null!;
    private Label _amountText = null!;
    private Button _useBoosterButton = null!;
    private float _uninteractableCanvasGroupAlphaValue;

    private int _unlockedLevel;
    private bool _isUnlocked;

    public BoosterType BoosterType => _boosterType;

    private ResourceType Resource => _boosterType.ConvertToResourceType();
    private bool HasReachedUnlockLevel => DataManager.Local.RealCurrentLevel >= _unlockedLevel;
    private bool HasShownTutorial => DataManager.Local.CheckHasShownBoosterUnlockedTutorial(_boosterType);

    public void Init(int unlockedLevel)
    {
        _unlockedLevel = unlockedLevel;
        // Clearing the listeners first lets Init run again without one tap calling the handler
        // twice.
        _useBoosterButton.Clicked.RemoveAllListeners();
        _useBoosterButton.Clicked.AddListener(OnClickBoosterButton);
        SetUpUI();
        UpdateUnlockStatus();
    }

    public void SetUpUI()
    {
        var amount = DataManager.Local.GetResource(Resource);
        _amountText.Text = amount.ToString();
        // The two badges share one corner, so exactly one is active: an amount of 3 shows the
        // number, 0 shows the plus.
        _amountPanelObject.SetActive(amount > 0);
        _buyPanelObject.SetActive(amount <= 0);
        _unlockedLevelText.Text = LevelTexts.Title(_unlockedLevel);
    }

    public void UpdateUnlockStatus()
    {
        _isUnlocked = HasReachedUnlockLevel && HasShownTutorial;
        ShowUnlocked(_isUnlocked);
    }

    /// <summary>Unlocks the booster and grants the free one when its level is reached; true when its tutorial is due.</summary>
    public bool CheckUpdateUnlockedStatus()
    {
        if (!HasReachedUnlockLevel) return false;

        // This is set even while the tutorial is still due: the tile keeps its locked look, but a
        // tap already uses the booster. Calling UpdateUnlockStatus before the tutorial counts as
        // shown would lock the tap again.
        _isUnlocked = true;
        var local = DataManager.Local;
        if (!local.CheckHasReceivedBoosterTutorialReward(_boosterType))
        {
            local.AddResource(Resource, Constant.MAX_GIVEN_BOOSTER, ResourceEarnSourceType.Free, true, true, null);
            // The mark makes later calls skip the grant, so the free boosters are added once per
            // booster type.
            local.SetHasReceivedBoosterTutorialRewardBitmask(_boosterType);
        }

        if (HasShownTutorial) ShowUnlocked(true);
        return !HasShownTutorial;
    }

    public void SetInteractability(bool isInteractable) =>
        _holderCanvasGroup.SetUsable(isInteractable, isInteractable ? 1f : _uninteractableCanvasGroupAlphaValue);

    /// <summary>
    /// The group is switched off only when the tween completes, so the slot stays visible while it
    /// shrinks. Scaling up does the reverse and switches it on first.
    /// </summary>
    public void DoScaleDownAnimation(float scaleDuration) =>
        ScaleVisual(0f, scaleDuration).OnComplete(() => _visualHolder.SetUsable(false, 0f));

    public void DoScaleUpAnimation(float scaleDuration)
    {
        _visualHolder.SetUsable(true, 1f);
        ScaleVisual(1f, scaleDuration);
    }

    private Tween ScaleVisual(float scale, float duration)
    {
        // Ends a scale still under way, so that a shrink and a growth do not drive the same
        // transform together.
        Tween.Kill(_visualHolder.Transform);
        return _visualHolder.Transform.TweenScale(scale, duration);
    }

    private void ShowUnlocked(bool isUnlocked)
    {
        _unlockedHolder.SetActive(isUnlocked);
        _lockedHolder.SetActive(!isUnlocked);
    }

    private void OnClickBoosterButton()
    {
        if (GameDirector.IsGameEnded) return;

        if (!_isUnlocked)
        {
            ToastManager.Instance.Show(string.Format(LocalizationUtils.GetGeneralLocalized("Unlock at level"), _unlockedLevel));
        }
        else if (DataManager.Local.IsEnoughResource(Resource, 1))
        {
            GameDirector.EventDispatcher.RaiseBoosterTriggered(_boosterType, false);
            // Reads the amount again after the event, so that whatever the handlers have spent by
            // then shows at once.
            SetUpUI();
        }
        else
        {
            ScreenNavigator.Open(BoosterInfo.Of(_boosterType).PurchaseWindowKey);
        }
    }
}
