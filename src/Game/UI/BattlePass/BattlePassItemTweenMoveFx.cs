namespace Runtime.UI;

/// <summary>The claimed items, rising from their cell and fading.</summary>
public sealed partial class BattlePassItemTweenMoveFx : UiComponent
{
    private const float Rise = 50;
    private const float RiseTime = 2;
    private const float FadeDelay = 0.5f;
    private const float FadeTime = 1;

    private readonly List<ItemRewardUI> items = [];
    private UiGroup canvasGroup = null!;
    private RectTransform root = null!;
    private ResourceData[] _rewards = [];

    // Most stages are never claimed in one visit, so the cells are made only when they play.
    public void SetRewards(ResourceData[] rewards) => _rewards = rewards;

    public void SetReward(ResourceData reward) => SetRewards([reward]);

    public void Play()
    {
        SceneObject.SetActive(true);
        ItemRewardUI.Fill(items, _rewards);
        canvasGroup.Alpha = 1;
        canvasGroup.TweenFade(0, FadeTime).SetDelay(FadeDelay);
        root.TweenAnchoredPosition(root.AnchoredPosition + new Vector2(0, Rise), RiseTime).OnComplete(items.Free);
    }
}
