/*
 * Shows how full the bonus bank is, converting the bonus points of the config and the player's
 * data into won levels. UIInitiation draws the level shown last time, then animates up to the
 * present one. That last level lives in the transitioned data, so a gain plays once and not at
 * each opening. Refresh handles the parts that depend on the deluxe pass and on finishing the
 * pass, and leaves the count alone.
 */
namespace Runtime.UI;

/// <summary>The bonus bank at the head of the pass. It counts in won levels rather than in bonus points.</summary>
public sealed partial class BattlePassBonusChestUIFrame : UiComponent
{
    private const float FillDelay = 1.5f;
    private const float FillTime = 1.5f;

    private SceneObject noDeluxeGO = null!;
    private SceneObject hasDeluxeGO = null!;
    private SceneObject lockObj = null!;
    private Label txtBonusChestDes = null!;
    private Label progressionText = null!;
    private Image bonusChestProgressionFill = null!;
    private SceneObject toolTipGO = null!;
    private ItemRewardUI toolTipItemReward = null!;

    /// <summary>Won levels for each chest.</summary>
    private static int StagePoint => Math.Max(InLevels(DataManager.Config.BattlePassBonusChestRequire), 1);

    /// <summary>Won levels until the bank is full.</summary>
    private static int MaxPoint => InLevels(DataManager.Config.MaxinumBattlePassBonusPoint);

    public void UIInitiation()
    {
        var last = DataManager.Transitioned.LastBonusPointBattlePass;
        ShowLevel(last);
        // A bank last shown as full can't rise any further, so there is nothing to animate.
        if (last < MaxPoint) PlayAnimation(DestroyToken).Forget();
    }

    public void Refresh()
    {
        noDeluxeGO.SetActive(!DataManager.Local.HasDeluxe);
        hasDeluxeGO.SetActive(DataManager.Local.HasDeluxe);
        lockObj.SetActive(!DataManager.Local.IsCompletedBattlePass());
        txtBonusChestDes.Text = string.Format(
            "Every {0} key you earn add {1} Coin to the <style=Brakel Pass>Bonus<br>Bank</style>! "
            + "Claim these coins when the Season end.",
            StagePoint,
            DataManager.Config.BattlePassBonusCoin);
    }

    public void ShowTooltip()
    {
        // Needs both conditions, while the padlock in Refresh depends on completion alone.
        if (DataManager.Local.HasDeluxe && DataManager.Local.IsCompletedBattlePass()) toolTipGO.SetActive(true);
    }

    public void CloseTooltip() => toolTipGO.SetActive(false);

    /// <summary>
    /// Whole division drops a partly earned level: at 10 points per level, 25 points make 2. The
    /// divisor is held at 1 or more, so a config value of zero can't cause a division by zero.
    /// </summary>
    private static int InLevels(int bonusPoints) => bonusPoints / Math.Max(DataManager.Config.BattlePassBonusPointPerLevel, 1);

    private async Task PlayAnimation(CancellationToken token)
    {
        var from = DataManager.Transitioned.LastBonusPointBattlePass;
        var to = Math.Clamp(InLevels(DataManager.Local.BattlePassBonusPoint), 0, MaxPoint);
        // Stored before the delay and the tween, so closing the frame midway does not make the
        // same gain play again.
        DataManager.Transitioned.LastBonusPointBattlePass = to;
        if (from >= to) return;

        await Tween.Value(from, to, FillTime, level => ShowLevel(Maths.RoundToInt(level))).SetDelay(FillDelay).AsTask(token);
    }

    private void ShowLevel(int level)
    {
        // With 10 levels per chest, level 23 shows 3/10. At the maximum the remainder could be 0
        // and the bar would look empty, so a full chest is shown instead.
        var inChest = level >= MaxPoint ? StagePoint : level % StagePoint;
        progressionText.Text = $"{inChest}/{StagePoint}";
        bonusChestProgressionFill.FillAmount = (float)inChest / StagePoint;
        // The division comes first and drops the remainder, so only finished chests count: level
        // 23 at 10 per chest pays for 2.
        var coins = level / StagePoint * DataManager.Config.BattlePassBonusCoin;
        toolTipItemReward.SetReward(new ResourceData(ResourceType.Coin, coins));
    }
}
