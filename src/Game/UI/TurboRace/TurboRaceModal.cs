/*
 * Shows the race either running or finished. Initialize wires the buttons and picks the state, and
 * DidPushEnter then slides the ranking in row by row. When the countdown ends, UpdateTimeAsync
 * switches the open window to the finished state through SetGroup and Refresh. Claim and Continue
 * both settle the race and leave through OnClose.
 */
namespace Runtime.UI;

/// <summary>The ranking of today's race, with its countdown while it runs and its result afterwards.</summary>
public sealed partial class TurboRaceModal : AwaitableModal<ModalData>
{
    private const float TopOffset = -16;
    /// <summary>
    /// Rows are placed downwards from the top, so offsets are negative: slot 2 lies at -16 - 2 *
    /// 167 = -350.
    /// </summary>
    private const float ChildSpace = -167;
    private const float SpawnPoint = 1200;
    /// <summary>
    /// A row slides for 250 ms and the next follows after 100 ms, so up to three move at once.
    /// </summary>
    private const float RowSlideTime = 0.25f;
    private const int RowIntervalMilliseconds = 100;

    private readonly List<UITurboRaceRanking> ranking = [];
    private RectTransform top = null!;
    private RectTransform mid = null!;
    private RectTransform bottom = null!;
    private UITurboRaceRanking playerRanking = null!;
    private ScrollView rankingRect = null!;
    private SceneObject runningGroup = null!;
    private Button btnInfo = null!;
    private Button btnClose = null!;
    private Label txtTime = null!;
    private SceneObject endGroup = null!;
    private Label txtRank = null!;
    private SceneObject chestEnd = null!;
    private Button btnContinue = null!;
    private Button btnClaim = null!;
    private TooltipSimple? tooltip;

    /// <summary>What a countdown reads once the race is over.</summary>
    public static string ResultText => PlayerRank == 1 ? LiveEvents.Claim : LiveEvents.Finished;

    private static LocalDataManager Local => DataManager.Local;
    /// <summary>
    /// Counts all points, whereas the tile on the home screen leaves out those whose icon has not
    /// landed.
    /// </summary>
    private static int PlayerRank => Local.GetPlayerRankTurboRace(Local.TurboRacePoint);

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        btnInfo.Clicked.AddListener(OnClickInfo);
        btnClose.Clicked.AddListener(OnClose);
        btnContinue.Clicked.AddListener(OnClickContinue);
        btnClaim.Clicked.AddListener(OnClickClaim);
        rankingRect.Scrolled.AddListener(_ => OnScroll());
        SetGroup(Local.IsHaveTurboRaceRace);
        Refresh(Local.IsHaveTurboRaceRace);
        ranking.Free();
        // The player's row is not in the ranking list, so it is hidden separately until
        // SetupRanking reaches its slot.
        playerRanking.SceneObject.SetActive(false);
    }

    public override void DidPushEnter() => SetupRanking().Forget();

    private static void OnClickInfo() => ScreenNavigator.Open(Constant.MODAL_TURBO_RACE_TUTORIAL);

    private void SetGroup(bool isRunning)
    {
        runningGroup.SetActive(isRunning);
        endGroup.SetActive(!isRunning);
        bottom.SceneObject.SetActive(!isRunning);
        SetupScrollRect(isRunning);
    }

    /// <summary>
    /// The ranking gives up the height of the result bar only when that bar is showing.
    /// </summary>
    private void SetupScrollRect(bool isRunning) =>
        mid.FillParent(new Insets(0, 0, top.Rect.Height, isRunning ? 0 : bottom.Rect.Height));

    private void Refresh(bool isRunning)
    {
        if (isRunning)
        {
            // The result below is filled in later, when the countdown calls Refresh again with
            // false.
            UpdateTimeAsync(DestroyToken).Forget();
            return;
        }

        var rank = PlayerRank;
        txtRank.Text = $"#{rank}";
        chestEnd.SetActive(rank == 1);
        btnClaim.SceneObject.SetActive(rank == 1);
        btnContinue.SceneObject.SetActive(rank != 1);
    }

    private async Task UpdateTimeAsync(CancellationToken token)
    {
        await LiveEvents.CountDownAsync(txtTime, Local.TurboRaceEndTime, token);
        txtTime.Text = ResultText;
        SetGroup(false);
        Refresh(false);
    }

    private async Task SetupRanking()
    {
        // The bots are brought up to date before they are read and sorted, so the order reflects
        // their current points.
        Local.UpdateTurboRaceBot();
        var bots = Local.GetTurboRaceBotData().OrderByDescending(bot => bot.currentPoint).ToList();
        // Only bots strictly ahead count, so the player stands above those with equal points. With
        // bots at 9, 7, 7 and 3 and the player at 7, the slot is 1, the second place.
        var playerSlot = bots.Count(bot => bot.currentPoint > Local.TurboRacePoint);
        // The double minus gives a positive height: four bots and the player need 2 * 16 + 5 * 167
        // = 867.
        rankingRect.Content.SizeDelta = new Vector2(0, -(2 * TopOffset + ChildSpace * (bots.Count + 1)));
        for (var slot = 0; slot <= bots.Count; slot++)
        {
            // Slots after the player's are one ahead of the bot list, so slot 2 in that example
            // takes bots[1].
            var bot = slot == playerSlot ? null : bots[slot < playerSlot ? slot : slot - 1];
            var row = bot is null ? playerRanking : ranking.Obtain();
            row.SceneObject.SetActive(true);
            var name = bot?.botName ?? Local.GetPlayerName() ?? "";
            row.SetData(slot + 1, name, bot?.currentPoint ?? Local.TurboRacePoint, OnClickChest);
            row.SlideIn(new Vector2(SpawnPoint, TopOffset + ChildSpace * slot), RowSlideTime);
            await Wait.Milliseconds(RowIntervalMilliseconds, DestroyToken);
        }
    }

    private void OnClose()
    {
        // Each way out of the page passes here, after any claim, so that the refreshed home tile
        // sees the settled state.
        DataManager.Transitioned.IsWaitForEventIntroComplete = false;
        DataManager.Transitioned.TryRefreshTurboRace();
        Close(true);
        LiveEvents.LogClosed(Feature_FEATURES_TRACK.FEATURE_NAME._turbo_race);
    }

    private void OnClickContinue()
    {
        // A player who did not win settles the race too, but no resources are added.
        Local.ClaimRewardTurboRace();
        OnClose();
    }

    private void OnClickClaim()
    {
        // Once today's reward is marked as claimed, a further tap adds nothing and opens no second
        // chest window.
        if (Local.PlayerTurboRaceEventData.IsClaimRewardToday) return;

        Local.ClaimRewardTurboRace();
        OnClose();
        var rewards = Local.CurrentTurboRaceConfig.rewards;
        Local.AddResources(rewards, ResourceEarnSourceType.TurboRace, true, false);
        ScreenNavigator.Open(Constant.MODAL_CHEST_REWARD, new ChestModalData(ChestType.TurboRace, rewards));
    }

    private void OnClickChest(Transform chestPos) => ShowRewardsAsync(chestPos).Forget();

    private async Task ShowRewardsAsync(Transform chest)
    {
        // The tooltip is attached beside the ranking, not inside it, so it does not move with the
        // rows; OnScroll hides it instead.
        tooltip = await GameDirector.TooltipManager.GetTooltip<TooltipSimple>(mid.Parent!);
        if (tooltip is null) return;

        // The chest's position is set first, because the anchored position passed to SetData is
        // read back from it.
        tooltip.Transform.Position = chest.Position;
        await tooltip.SetData(((RectTransform)tooltip.Transform).AnchoredPosition, [.. Local.CurrentTurboRaceConfig.rewards]);
        tooltip.Show();
    }

    private void OnScroll() => tooltip?.Hide();
}
