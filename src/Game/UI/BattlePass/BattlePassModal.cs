namespace Runtime.UI;

/// <summary>The season as a list of stages that climbs from the first at the bottom to the bonus bank at the top.</summary>
public sealed partial class BattlePassModal : AwaitableModal<ModalData>
{
    private const float AnimTimeRun = 0.5f;
    private const float GlideBelowCentre = 200;

    private readonly List<BattlePassItemUI> itemsPool = [];
    private readonly List<BattlePassItemUI> items = [];
    private SceneObject deluxePassButtonGO = null!;
    private SceneObject deluxePassActivatedGO = null!;
    private Transform itemRewardTitleContentTransform = null!;
    private ScrollView itemScrollView = null!;
    private Label durationText = null!;
    private Image currentStageProgressFill = null!;
    private Label currentStageProgressText = null!;
    private Label currentStageText = null!;
    private BattlePassBonusChestUIFrame bonusChest = null!;
    private BattlePassTooltip tooltip = null!;
    private PanelLiveOpsGuide panelInfoGuide = null!;
    private Button closeButton = null!;
    private Button infoButton = null!;
    private Button buyActiveButton = null!;

    // Set between the two phases of the level-up animation: filling the old stage's bar, then the new one's.
    private bool playLevelUpAnimation;

    public BattlePassTooltip Tooltip => tooltip;

    private static LocalDataManager Local => DataManager.Local;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        closeButton.Clicked.AddListener(OnClickClose);
        infoButton.Clicked.AddListener(ShowGuideInfo);
        buyActiveButton.Clicked.AddListener(OnClickActiveDeluxe);
        RunOpeningAsync().Forget();
        UpdateTimeAsync(DestroyToken).Forget();
    }

    public void Refresh(bool needFocus)
    {
        if (!this.IsAlive()) return;

        deluxePassButtonGO.SetActive(!Local.HasDeluxe);
        deluxePassActivatedGO.SetActive(Local.HasDeluxe);
        if (playLevelUpAnimation) Local.AddCacheKeyToBattlePass();

        var config = DataManager.Config.GetBattlePassConfig();
        var current = RefreshRows(config);
        var isComplete = current >= items.Count;
        ShowProgress(config, current);
        bonusChest.Refresh();
        if (needFocus && SceneObject.ActiveInHierarchy) ScrollToItem(isComplete ? bonusChest.Rect : items[current].Rect, false);

        var lastReached = items[Math.Max(current - 1, 0)].Rect;
        if (isComplete)
        {
            if (playLevelUpAnimation) return;

            DoAnimationOnShow(lastReached);
        }
        else if (playLevelUpAnimation || Local.BattlePassCachePoint >= config.GetRequirePointAtStage(current))
        {
            DoAnimationOnShow(lastReached);
            return;
        }

        Local.AddCacheKeyToBattlePass();
    }

    public void CloseTooltip() => tooltip.CloseTooltip();

    private async Task RunOpeningAsync()
    {
        InitPanel();
        Refresh(false);
        await Wait.NextFrame(DestroyToken);
        Refresh(true);
    }

    private void InitPanel()
    {
        items.Clear();
        itemsPool.Free();
        var content = itemScrollView.Content;
        foreach (var stage in DataManager.Config.GetBattlePassConfig().stages)
        {
            var row = itemsPool.Obtain(content);
            row.SceneObject.SetActive(true);
            row.InitData(items.Count, stage, this);
            row.Transform.SiblingIndex = 0;
            items.Add(row);
        }

        itemRewardTitleContentTransform.SiblingIndex = content.Children.Count - 1;
        bonusChest.Transform.SiblingIndex = 0;
        bonusChest.UIInitiation();
    }

    /// <summary>Returns the stage in progress, which is the number of stages reached.</summary>
    private int RefreshRows(BattlePassData config)
    {
        var current = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var isReached = Local.BattlePassPoint >= config.GetRequirePointAtStage(i);
            var isDeluxeReached = isReached && Local.HasDeluxe;
            if (isReached) current = i + 1;

            var row = items[i];
            row.SetLock(!isReached);
            row.IsCurrentStage(i == current);
            row.SetClaimAvailable(isReached && !Local.IsBattlePassRewardClaimed(i));
            row.SetClaim(isReached && Local.IsBattlePassRewardClaimed(i));
            row.SetDeluxeClaimAvailable(isDeluxeReached && i > 0 && !Local.IsBattlePassDeluxeClaimed(i));
            row.SetDeluxeClaim(isDeluxeReached && Local.IsBattlePassDeluxeClaimed(i));
        }

        return current;
    }

    private void ShowProgress(BattlePassData config, int current)
    {
        var stage = Math.Min(current, items.Count - 1);
        var needed = config.stages[stage].point;
        var gathered = current > stage ? needed : Local.BattlePassPoint - config.GetRequirePointAtStage(stage - 1);
        currentStageText.Text = $"{stage}";
        currentStageProgressText.Text = $"{gathered}/{needed}";
        currentStageProgressFill.FillAmount = needed > 0 ? (float)gathered / needed : 1;
    }

    private void DoAnimationOnShow(RectTransform row)
    {
        playLevelUpAnimation = !playLevelUpAnimation;
        if (playLevelUpAnimation)
        {
            currentStageProgressFill.TweenFill(1, AnimTimeRun).OnComplete(() =>
            {
                Local.AddCacheKeyToBattlePass();
                Refresh(true);
            });
            return;
        }

        var target = currentStageProgressFill.FillAmount;
        currentStageProgressFill.FillAmount = 0;
        currentStageProgressFill.TweenFill(target, AnimTimeRun).OnComplete(() =>
        {
            Refresh(true);
            ScrollToItem(row, true);
        });
    }

    private void ScrollToItem(RectTransform target, bool isAnimated)
    {
        if (!isAnimated)
        {
            itemScrollView.FocusOnItem(target);
            return;
        }

        var (view, content) = (itemScrollView.Transform, itemScrollView.Content);
        var offset = view.InverseTransformPoint(content.Position) - view.InverseTransformPoint(target.Position);
        var top = Math.Clamp(offset.Y - GlideBelowCentre - itemScrollView.Rect.Rect.Height / 2, 0, itemScrollView.ScrollRange.Y);
        Tween.Kill(content);
        content.TweenAnchoredPosition(new Vector2(offset.X, top), AnimTimeRun).SetEase(Ease.InOutQuad);
    }

    private Task UpdateTimeAsync(CancellationToken token) => LiveEvents.CountSeasonDownAsync(durationText, token);

    private void ShowGuideInfo() => panelInfoGuide.Show();

    private void OnClickActiveDeluxe() => ScreenNavigator.Open(Constant.MODAL_DELUXE_PASS, new ModalData(() => Refresh(true)));

    private void OnClickClose()
    {
        LiveEvents.LogClosed(Feature_FEATURES_TRACK.FEATURE_NAME._batlle_pass);
        Close(true);
    }
}
