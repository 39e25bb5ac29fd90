/*
 * Decides which popups greet the player on the home screen. Two separate passes each clear a
 * queue, let a row of checks add display actions to it, and then play them: the reward pass plays
 * the whole queue in turn, the menu pass only its first entry. The order of the checks is
 * therefore the order of priority. Several display actions record in DisplayAsync's onShown
 * callback that the window has been up, which keeps the same popup from being queued again on a
 * later visit.
 */
using static Analytics.Feature_FEATURES_TRACK;

namespace Runtime.UI;

// What is shown on coming home: every reward that is waiting, then at most one of the menu's popups.
public sealed partial class ScreenNavigator
{
    /// <summary>
    /// The comparison is inclusive: with 2 cached points the reward is due, with 1 it is not.
    /// </summary>
    private const int FirstBattlePassRewardPoints = 2;

    private readonly Queue<AwaitablePopupDisplayAction> _awaitableReceiveOldRewardActionsQueue = new();

    /// <summary>
    /// Counts only what is still queued. A display action is dequeued before it is awaited, so this
    /// is already false while the last reward's window is open.
    /// </summary>
    public bool IsHaveRewardToShow => _awaitableReceiveOldRewardActionsQueue.Count > 0;

    /// <summary>The player has earned the first battle-pass reward and has yet to be led to it.</summary>
    public static bool IsFirstBattlePassRewardDue =>
        !DataManager.Local.HasDirectedBattleBassFirstReward
        && DataManager.Local.BattlePassCachePoint >= FirstBattlePassRewardPoints;

    /// <summary>The level just won is one after which the removal of advertisements is offered.</summary>
    public static bool IsRemoveAdsOfferDue =>
        !DataManager.Local.HasBoughtRemoveAds
        && DataManager.Transitioned.HasJustWonLevel
        && Constant.CheckIsAtLevelCanShowRemoveAds(DataManager.Local.RealCurrentLevel - 1);

    /// <summary>
    /// Asks only while the current level equals the configured one, neither before nor after it.
    /// </summary>
    public static bool IsProfileNameRequestDue =>
        string.IsNullOrEmpty(DataManager.Local.GetPlayerName())
        && DataManager.Local.RealCurrentLevel == FirebaseManager.Instance.profile_show_level;

    /// <summary>The race is over and the player has not seen how it ended.</summary>
    public static bool IsTurboRaceResultDue =>
        !DataManager.Local.IsHaveTurboRaceRace && !DataManager.Local.PlayerTurboRaceEventData.IsClaimRewardToday;

    public void CheckToShowMenuScreenAwaitablePopUps() => RunCheckToShowMenuScreenAwaitablePopUpsAsync().Forget();

    public void CheckToShowRewardAwaitablePopups() => RunCheckToShowOldRewardAsync().Forget();

    private static void LogAutomaticImpression(FEATURE_NAME feature) => LiveEvents.LogShown(feature, VIEW_FROM._auto);

    /// <summary>
    /// All five checks run even though one popup is shown. If the first battle-pass reward and the
    /// removal of advertisements are both due and no race introduction is, the reward is queued
    /// first and wins.
    /// </summary>
    private async Task RunCheckToShowMenuScreenAwaitablePopUpsAsync()
    {
        var queue = _awaitablePopupDisplayActionsQueue;
        // A visit plays one entry and may leave others behind, so the queue has to be emptied
        // before it is filled again.
        queue.Clear();
        CheckShowTurboRaceIntroModal();
        CheckToShowFirstBattlePassFirstReward();
        CheckToShowBattlePassModal();
        CheckToShowRemoveAdsModal();
        CheckShowProfileModal();

        // One popup a visit is enough; the others are weighed again next time.
        if (queue.TryDequeue(out var display)) await display();
    }

    private void CheckShowTurboRaceIntroModal()
    {
        if (DataManager.Transitioned.IsShowPopupTurboRaceIntroNextHome)
            _awaitablePopupDisplayActionsQueue.Enqueue(DisplayTurboRaceIntroModal);
    }

    private void CheckToShowFirstBattlePassFirstReward()
    {
        if (IsFirstBattlePassRewardDue) _awaitablePopupDisplayActionsQueue.Enqueue(DisplayBattlePassFirstRewardPopupAsync);
    }

    private void CheckToShowRemoveAdsModal()
    {
        if (IsRemoveAdsOfferDue) _awaitablePopupDisplayActionsQueue.Enqueue(DisplayRemoveAdsPopupAsync);
    }

    private void CheckShowProfileModal()
    {
        if (IsProfileNameRequestDue) _awaitablePopupDisplayActionsQueue.Enqueue(DisplayProfileModal);
    }

    private async Task RunCheckToShowOldRewardAsync()
    {
        var queue = _awaitableReceiveOldRewardActionsQueue;
        try
        {
            queue.Clear();
            CheckToShowWelcomeBackReward();
            CheckShowTurboRaceReward();
            CheckShowTurboRaceModal();
            CheckToShowBattlePassOldReward();
            while (queue.TryDequeue(out var display)) await display();
        }
        finally
        {
            // The home screen waits for this queue to empty.
            queue.Clear();
        }
    }

    private void CheckToShowBattlePassModal()
    {
        if (!DataManager.Local.IsBattlePassUnlock) return;

        if (DataManager.Transitioned.IsShowPopupFirstBattlePassInNextHome)
            _awaitablePopupDisplayActionsQueue.Enqueue(DisplayStartBattlePassPopupAsync);
        // Raised whenever the battle pass is unlocked, whether or not a popup was queued above.
        GameDirector.Raise(GameActionType.TriggerBattlePass);
    }

    private void CheckToShowWelcomeBackReward()
    {
        // The pack is captured now, but its rewards are copied into a list only when the window's
        // turn comes.
        if (DataManager.Transitioned.WelcomeBackPack is { } pack)
            _awaitableReceiveOldRewardActionsQueue.Enqueue(() => DisplayWelcomeBackPopupAsync([.. pack.rewards]));
    }

    /// <summary>Pays or writes off a race of an earlier day, and completes when its chest window has been closed.</summary>
    public Task SettleEarlierTurboRaceAsync() => WriteOffUnlessWon() ? DisplayTurboRaceRewardModal() : Task.CompletedTask;

    /// <summary>
    /// The check itself has an effect: an earlier race that was not won is closed here at once,
    /// without a window, and only a won one is queued.
    /// </summary>
    private void CheckShowTurboRaceReward()
    {
        if (WriteOffUnlessWon()) _awaitableReceiveOldRewardActionsQueue.Enqueue(DisplayTurboRaceRewardModal);
    }

    /// <summary>Settles an earlier day's lost race without a word. Returns whether a won one waits to be paid.</summary>
    private static bool WriteOffUnlessWon()
    {
        var local = DataManager.Local;
        // Nothing is left to settle when the race cannot be reset yet or its reward was claimed
        // today.
        if (!local.IsTurboRaceResetable || local.PlayerTurboRaceEventData.IsClaimRewardToday) return false;
        // Only rank 1 is paid, and that case changes nothing here, as DisplayTurboRaceRewardModal
        // does the paying. Rank 2, for example, goes on to the claim below, which adds no
        // resources.
        if (local.GetPlayerRankTurboRace(local.TurboRacePoint) == 1) return true;

        local.ClaimRewardTurboRace();
        return false;
    }

    private void CheckShowTurboRaceModal()
    {
        // A resetable race belongs to CheckShowTurboRaceReward. Excluding it here keeps a won race
        // from being queued both as a payment and as a result.
        if (!DataManager.Local.IsTurboRaceResetable && IsTurboRaceResultDue)
            _awaitableReceiveOldRewardActionsQueue.Enqueue(DisplayTurboRaceModal);
    }

    private void CheckToShowBattlePassOldReward()
    {
        if (!DataManager.Local.IsBattlePassUnlock) return;

        // The pattern fails on null as well as on an empty list, so neither queues a window.
        if (DataManager.Local.OldRewardBattlePass is { Count: > 0 })
            _awaitableReceiveOldRewardActionsQueue.Enqueue(DisplayEndBattlePassPopupAsync);
        GameDirector.Raise(GameActionType.TriggerBattlePass);
    }

    private async Task DisplayTurboRaceIntroModal()
    {
        // The introduction leads on to further race windows, the last of which clears the flag.
        var session = DataManager.Transitioned;
        // The flag is raised as soon as the window is up, before the player can go on from it.
        // Raised after the window had closed, it could overwrite a clear that had already come,
        // and the wait below would not end.
        await DisplayAsync(Constant.MODAL_TURBO_RACE_INTRO, onShown: () => session.IsWaitForEventIntroComplete = true);
        // DisplayAsync returns when the introduction closes. This second wait keeps the display
        // action unfinished until the windows that follow it are done too.
        await Wait.While(() => session.IsWaitForEventIntroComplete, DestroyToken);
    }

    private Task DisplayBattlePassFirstRewardPopupAsync() => DisplayAsync(Constant.MODAL_BATTLEPASS, onShown: () =>
    {
        LogAutomaticImpression(FEATURE_NAME._batlle_pass);
        DataManager.Local.SetHasDirectedBattleBassFirstReward(true);
    });

    private async Task DisplayStartBattlePassPopupAsync()
    {
        await DisplayAsync(Constant.MODAL_START_BATTLEPASS, onShown: () => DataManager.Local.SetHasShownBattlePassStart(true));
        // Cleared after the window has closed, while the lasting record of it is written as soon
        // as it is up.
        DataManager.Transitioned.IsShowPopupFirstBattlePassInNextHome = false;
    }

    private Task DisplayRemoveAdsPopupAsync() => DisplayAsync(Constant.MODAL_REMOVE_ADS);

    private Task DisplayProfileModal() => DisplayAsync(Constant.MODAL_PROFILE);

    private Task DisplayWelcomeBackPopupAsync(List<ResourceData> rewards) =>
        DisplayAsync(Constant.MODAL_WELCOME_BACK, new RewardModalData(rewards), onShown: () =>
        {
            // The rewards are paid once the window is up, and the pack is dropped in the same
            // step, so the next check finds null and does not pay it again.
            DataManager.Local.AddResources(rewards, ResourceEarnSourceType.WelcomeBack, true, false, null);
            DataManager.Transitioned.WelcomeBackPack = null;
        });

    private Task DisplayTurboRaceRewardModal()
    {
        // Paid and claimed before the chest window opens, so the payment does not depend on the
        // window being answered. The same list is handed to the window, which thus receives
        // exactly what was paid.
        List<ResourceData> rewards = [.. DataManager.Local.CurrentTurboRaceConfig.rewards];
        DataManager.Local.AddResources(rewards, ResourceEarnSourceType.TurboRace, true, false, null);
        DataManager.Local.ClaimRewardTurboRace();
        return DisplayAsync(Constant.MODAL_CHEST_REWARD, new ChestModalData(ChestType.TurboRace, rewards));
    }

    private Task DisplayTurboRaceModal() =>
        DisplayAsync(Constant.MODAL_TURBO_RACE, onShown: () => LogAutomaticImpression(FEATURE_NAME._turbo_race));

    private Task DisplayEndBattlePassPopupAsync() => DisplayAsync(Constant.MODAL_END_BATTLEPASS);
}
