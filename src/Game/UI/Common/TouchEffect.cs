namespace Runtime.UI;

/// <summary>A ring that spreads from where the player pressed.</summary>
public sealed class TouchEffect : UiComponent
{
    private const float DisplayTime = 1;
    private const float SpreadTime = 0.4f;

    private Image _ring = null!;

    public Action<TouchEffect>? OnEndEffectCallback { get; private set; }

    public void Init(Action<TouchEffect> endEffect) => OnEndEffectCallback = endEffect;

    public void SetVisibility(bool isActive) => SceneObject.SetActive(isActive);

    internal static SceneObject Build()
    {
        var effect = UiObject.Create<TouchEffect>(nameof(TouchEffect));
        effect._ring = effect.SceneObject.AddComponent<Image>();
        var ring = Sprite.Load("touch_ring");
        // Met by the first press, whatever else is being parsed then: the art warmer may hold the parser for a while.
        ring.Parse();
        effect._ring.Sprite = ring;
        effect._ring.SetNativeSize();
        effect.SetVisibility(false);
        return effect.SceneObject;
    }

    protected override void OnEnable()
    {
        _ring.Alpha = 1;
        Transform.LocalScale = new Vector3(0.3f);
        _ring.TweenFade(0, SpreadTime).SetEase(Ease.InQuad).SetUnscaled();
        Transform.TweenScale(Vector3.One, SpreadTime).SetEase(Ease.OutCubic).SetUnscaled();
        EndAsync().Forget();
    }

    private async Task EndAsync()
    {
        await Wait.Seconds(DisplayTime, DestroyToken, unscaled: true);
        OnEndEffectCallback?.Invoke(this);
    }
}
