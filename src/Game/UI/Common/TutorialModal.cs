namespace Runtime.UI;

/// <summary>A window whose pages appear one by one; once all are there, a tap anywhere closes it.</summary>
public sealed partial class TutorialModal : Modal<ModalData>
{
    private const float PopDuration = 0.5f;
    private const float PopInterval = 0.25f;

    private PerfectButton panel = null!;
    private List<Transform>? children;

    public List<Transform> Children => children ??= [.. panel.Transform.Children];

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        PopIn.Hide(Children);
        panel.Clicked.RemoveAllListeners();
    }

    public override void DidPushEnter() => ShowPagesAsync().Forget();

    public void Hide() => Close(true);

    private async Task ShowPagesAsync()
    {
        await PopIn.PlayAsync(Children, PopDuration, PopInterval, DestroyToken);
        panel.Clicked.AddListener(Hide);
    }
}
