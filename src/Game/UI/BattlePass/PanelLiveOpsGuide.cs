namespace Runtime.UI;

/// <summary>The rules of the pass, popping in one after another. It cannot be closed until all are there.</summary>
public sealed partial class PanelLiveOpsGuide : UiComponent
{
    private const float FadeTime = 0.25f;
    private const float PopTime = 0.25f;
    private const float PopInterval = 0.15f;

    private Transform[] itemsList = [];
    private Button buttonClose = null!;
    private UiGroup _canvasGroup = null!;
    private bool _isShowDone;

    /// <summary>Raised when the player has closed the panel and it starts to fade.</summary>
    public Signal Closed { get; } = new();

    public void Show()
    {
        _isShowDone = false;
        SceneObject.SetActive(true);
        _canvasGroup.Alpha = 0;
        _canvasGroup.TweenFade(1, FadeTime).OnComplete(() => AnimationShow().Forget());
    }

    public void Hide()
    {
        if (!_isShowDone) return;

        _isShowDone = false;
        _canvasGroup.TweenFade(0, FadeTime).OnComplete(() =>
        {
            SceneObject.SetActive(false);
            ResetUI();
        });
        Closed.Invoke();
    }

    protected override void OnCreate()
    {
        buttonClose.Clicked.AddListener(Hide);
        ResetUI();
    }

    private void ResetUI() => PopIn.Hide(itemsList);

    private async Task AnimationShow()
    {
        await PopIn.PlayAsync(itemsList, PopTime, PopInterval, DestroyToken);
        _isShowDone = true;
    }
}
