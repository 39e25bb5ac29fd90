/*
 * Shows rewards in a bubble that fades in, stays and fades out by itself. SetData places it and
 * fills the slots; Show starts the timed sequence, which ends in Hide. Hide also stops a sequence
 * cut short.
 */
namespace Runtime.UI;

/// <summary>A bubble that shows a row of rewards for a few seconds.</summary>
public sealed partial class TooltipSimple : TooltipBase
{
    private const float FadeDuration = 0.5f;
    private const float StayDuration = 3f;

    private UiGroup canvasGroup = null!;
    private List<RewardItemUI> rewardUIs = [];
    private Tween? sequence;

    public async Task SetData(Vector2 anchorPos, IEnumerable<ResourceData> rewards)
    {
        ((RectTransform)Transform).AnchoredPosition = anchorPos;
        rewardUIs.Free();
        foreach (var reward in rewards)
        {
            var slot = rewardUIs.Obtain()!;
            // Awaited one at a time, so a slot appears only with its icon loaded.
            await slot.SetRewardData(reward, false);
            slot.SceneObject.SetActive(true);
        }
    }

    public override void Show()
    {
        // Comes before the new sequence, because a later Hide would kill it.
        base.Show();
        canvasGroup.Alpha = 0f;
        // Takes 4 seconds in all: 0.5 in, 3 visible, 0.5 out.
        sequence = Tween.Sequence()
            .Append(canvasGroup.TweenFade(1f, FadeDuration))
            .AppendInterval(StayDuration)
            .Append(canvasGroup.TweenFade(0f, FadeDuration))
            .OnComplete(Hide);
    }

    public override void Hide()
    {
        sequence?.Kill();
        base.Hide();
    }

    protected override void OnDestroy() => sequence?.Kill();
}
