namespace Runtime.UI;

/// <summary>The season as a list of stages that climbs from the first at the bottom to the bonus bank at the top.</summary>
public sealed partial class BattlePassModal : AwaitableModal<ModalData>
{
    private const float AnimTimeRun = 0.5f;
    private const float GlideBelowCentre = 200;

    // A row costs a couple of milliseconds to make and as much again to paint, so a season's worth is made one a frame,
    // the rows on show first; until then a stand-in of the row's height keeps every row's place.
    private const int RowsPerFrame = 1;

    private readonly List<RectTransform> slots = [];
    private BattlePassItemUI?[] rows = [];
    private int openedFrame;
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
    private SceneObject page = null!;
    private PanelLiveOpsGuide? panelInfoGuide;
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
        var isComplete = current >= slots.Count;
        ShowProgress(config, current);
        bonusChest.Refresh();
        if (needFocus && SceneObject.ActiveInHierarchy) ScrollToItem(isComplete ? bonusChest.Rect : slots[current], false);

        var lastReached = Math.Max(current - 1, 0);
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
        var config = DataManager.Config.GetBattlePassConfig();
        InitPanel(config);
        Refresh(false);
        await Wait.NextFrame(DestroyToken);
        Refresh(true);
        // Each row is made a frame before it is drawn, so that its art and texts are painted meanwhile, away from the
        // frame that draws it.
        var made = new List<UiGroup>(RowsPerFrame);
        foreach (var batch in BuildingOrder(StageInProgress(config)).Chunk(RowsPerFrame))
        {
            await Wait.NextFrame(DestroyToken);
            Show(made);
            foreach (var stage in batch)
            {
                if (BuildRow(config, stage) is { } group) made.Add(group);
            }
        }

        await Wait.NextFrame(DestroyToken);
        Show(made);

        static void Show(List<UiGroup> made)
        {
            foreach (var group in made) group.IsAboutToShow = false;
            made.Clear();
        }
    }

    private void InitPanel(BattlePassData config)
    {
        var content = itemScrollView.Content;
        rows = new BattlePassItemUI?[config.stages.Length];
        openedFrame = Time.FrameCount;
        foreach (var _ in config.stages)
        {
            var place = SceneObject.Build(() => Ui.Create<Box>("Stage to come").Height(BattlePassItemUI.RowHeight).SceneObject, content);
            place.Transform.SiblingIndex = 0;
            slots.Add(place.RequireComponent<RectTransform>());
        }

        itemRewardTitleContentTransform.SiblingIndex = content.Children.Count - 1;
        bonusChest.Transform.SiblingIndex = 0;
        bonusChest.UIInitiation();
    }

    /// <summary>The stage in progress first, then outwards from it, so that the rows on show come first.</summary>
    private IEnumerable<int> BuildingOrder(int focus)
    {
        focus = Math.Clamp(focus, 0, rows.Length - 1);
        for (var distance = 0; distance < rows.Length; distance++)
        {
            if (focus + distance < rows.Length) yield return focus + distance;
            if (distance > 0 && focus - distance >= 0) yield return focus - distance;
        }
    }

    /// <summary>
    /// Puts the stage's row in its stand-in's place, showing what the rows built with it show once its group is no
    /// longer about to show; null when the row was there already.
    /// </summary>
    private UiGroup? BuildRow(BattlePassData config, int stage)
    {
        if (rows[stage] is not null) return null;

        var row = SceneObject.Build(() => BattlePassItemUI.Build().SceneObject, itemScrollView.Content).RequireComponent<BattlePassItemUI>();
        var group = row.SceneObject.AddComponent<UiGroup>();
        group.IsAboutToShow = true;
        row.InitData(stage, config.stages[stage], this);
        var place = slots[stage];
        row.Transform.SiblingIndex = place.SiblingIndex;
        place.SceneObject.SetActive(false);
        place.SceneObject.Destroy();
        (rows[stage], slots[stage]) = (row, row.RectTransform);
        RefreshRow(config, stage, StageInProgress(config));

        // A row made late moves as though it had been there from the opening, like its neighbours.
        foreach (var motion in row.SceneObject.GetComponentsInChildren<IdleMotion>()) motion.CatchUp(Time.FrameCount - openedFrame);
        return group;
    }

    /// <summary>The number of stages reached.</summary>
    private static int StageInProgress(BattlePassData config)
    {
        var current = 0;
        for (var i = 0; i < config.stages.Length; i++)
        {
            if (Local.BattlePassPoint >= config.GetRequirePointAtStage(i)) current = i + 1;
        }

        return current;
    }

    /// <summary>Returns the stage in progress, which is the number of stages reached.</summary>
    private int RefreshRows(BattlePassData config)
    {
        var current = StageInProgress(config);
        for (var i = 0; i < rows.Length; i++) RefreshRow(config, i, current);
        return current;
    }

    private void RefreshRow(BattlePassData config, int stage, int current)
    {
        if (rows[stage] is not { } row) return;

        var isReached = Local.BattlePassPoint >= config.GetRequirePointAtStage(stage);
        var isDeluxeReached = isReached && Local.HasDeluxe;
        row.SetLock(!isReached);
        row.IsCurrentStage(stage == current);
        row.SetClaimAvailable(isReached && !Local.IsBattlePassRewardClaimed(stage));
        row.SetClaim(isReached && Local.IsBattlePassRewardClaimed(stage));
        row.SetDeluxeClaimAvailable(isDeluxeReached && stage > 0 && !Local.IsBattlePassDeluxeClaimed(stage));
        row.SetDeluxeClaim(isDeluxeReached && Local.IsBattlePassDeluxeClaimed(stage));
    }

    private void ShowProgress(BattlePassData config, int current)
    {
        var stage = Math.Min(current, slots.Count - 1);
        var needed = config.stages[stage].point;
        var gathered = current > stage ? needed : Local.BattlePassPoint - config.GetRequirePointAtStage(stage - 1);
        currentStageText.Text = $"{stage}";
        currentStageProgressText.Text = $"{gathered}/{needed}";
        currentStageProgressFill.FillAmount = needed > 0 ? (float)gathered / needed : 1;
    }

    // The row is looked up when its turn comes, as it may have taken its stand-in's place meanwhile.
    private void DoAnimationOnShow(int stage)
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
            ScrollToItem(slots[stage], true);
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

    // The rules are made when first asked for, not with the window, whose opening frame is full enough.
    private void ShowGuideInfo() =>
        (panelInfoGuide ??= SceneObject.Build(() => PanelLiveOpsGuide.Build().SceneObject, page.Transform).RequireComponent<PanelLiveOpsGuide>()).Show();

    private void OnClickActiveDeluxe() => ScreenNavigator.Open(Constant.MODAL_DELUXE_PASS, new ModalData(() => Refresh(true)));

    private void OnClickClose()
    {
        LiveEvents.LogClosed(Feature_FEATURES_TRACK.FEATURE_NAME._batlle_pass);
        Close(true);
    }
}
