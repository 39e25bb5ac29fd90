namespace Runtime.UI;

/// <summary>A full-screen window that shows rewards in two rows and is driven by taps anywhere on it.</summary>
public abstract partial class RewardRowsModal<T> : AwaitableModal<T>
    where T : RewardModalData
{
    protected const string ClaimPrompt = "Tap To Claim";
    protected const float PopDuration = 0.5f;
    protected const float QuickDuration = 0.25f;

    private const float BobHeight = 10f;
    private const float BobDuration = 1f;
    private const float BobStagger = 0.2f;

    protected SceneObject txtAnim = null!;
    protected Label txtTap = null!;
    protected bool isAnim;

    private List<RewardItemUI> rewardUI1s = [];
    private List<RewardItemUI> rewardUI2s = [];
    private Button btnNext = null!;

    protected List<RectTransform> ShownSlots { get; } = [];

    public override async Task Initialize(T? modalData)
    {
        await base.Initialize(modalData);
        isAnim = true;
        txtAnim.SetActive(false);
        txtTap.Transform.LocalScale = Vector3.Zero;
        btnNext.Clicked.AddListener(OnClick);

        List<RewardItemUI> slots = [.. rewardUI1s, .. rewardUI2s];
        slots.Free();
        foreach (var (slot, reward) in slots.Zip(modalData?.rewards ?? []))
        {
            slot.SetRewardData(reward, false).Forget();
            slot.Transform.LocalScale = Vector3.Zero;
            slot.SceneObject.SetActive(true);
            ShownSlots.Add((RectTransform)slot.Transform);
        }
    }

    public override void DidPushEnter()
    {
        base.DidPushEnter();
        txtAnim.SetActive(true);
        RunIgnoringTapsAsync(RunEnterAsync).Forget();
    }

    protected abstract Task RunEnterAsync();

    protected abstract Task RunTapAsync();

    protected Task PopInAsync(Transform target, float duration, float delay = 0f) =>
        target.TweenScale(1f, duration).SetEase(Ease.OutBack).SetDelay(delay).AsTask(DestroyToken);

    /// <summary>Lets the slots move freely from where their rows have put them.</summary>
    protected void ReleaseSlots()
    {
        foreach (var slot in ShownSlots) slot.Parent!.GetComponent<StackLayout>()!.Enabled = false;
    }

    // Up by the height and back, eased, each slot a stagger behind the one before. An idle motion, where a tween would
    // move them every frame while the window waits for a tap: a wave round the middle, from its lowest point.
    protected void StartBobbing()
    {
        foreach (var (index, slot) in ShownSlots.Index())
        {
            slot.AnchoredPosition += new Vector2(0f, BobHeight / 2);
            var motion = slot.SceneObject.GetComponent<IdleMotion>() ?? slot.SceneObject.AddComponent<IdleMotion>();
            (motion.Kind, motion.Amount, motion.Period) = (IdleKind.Bob, BobHeight / 2, 2 * BobDuration);
            motion.Phase = 0.75f - (index * BobStagger / (2 * BobDuration));
        }
    }

    protected async Task RunCloseAsync()
    {
        btnNext.Clicked.RemoveAllListeners();
        foreach (var slot in ShownSlots)
        {
            Tween.Kill(slot);
            _ = slot.TweenScale(0f, QuickDuration).SetEase(Ease.InBack);
        }

        await txtTap.Transform.TweenScale(0f, QuickDuration).SetEase(Ease.InBack).AsTask(DestroyToken);
        Close(false);
    }

    private void OnClick()
    {
        if (!isAnim) RunIgnoringTapsAsync(RunTapAsync).Forget();
    }

    private async Task RunIgnoringTapsAsync(Func<Task> animation)
    {
        isAnim = true;
        await animation();
        isAnim = false;
    }
}
