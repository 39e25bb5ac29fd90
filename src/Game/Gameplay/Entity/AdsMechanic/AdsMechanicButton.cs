namespace Runtime.Gameplay;

/// <summary>Floats over an obstacle and offers to remove it for an advertisement.</summary>
public sealed partial class AdsMechanicButton : Component
{
    private const float PunchStrength = 0.2f;
    private const float PunchDuration = 0.2f;
    private const float PunchInterval = 2;
    private const float PunchPeriod = PunchInterval + PunchDuration;

    // The surface that the button is drawn on, which is what bounces.
    private Transform canvas = null!;
    private Button button = null!;
    private IdleMotion punch = null!;

    /// <summary>The removal to run once the advertisement has been watched.</summary>
    public Action? OnAdsShow { get; set; }

    public static async Task<SceneObject> AttachAsync(
        Transform parent, Vector3 position, Action onReward, CancellationToken cancellationToken)
    {
        var offer = await BoardPool.AttachAsync<AdsMechanicButton>(
            Constant.ADDRESSABLE_ADS_MECHANIC_OBJECT_KEY, parent, position, cancellationToken);
        offer.Init();
        offer.OnAdsShow = onReward;
        return offer.SceneObject;
    }

    /// <summary>Takes a board object's button off, if it has one.</summary>
    public static void Detach(SceneObject? buttonObject, SceneObject owner)
    {
        if (buttonObject is null) return;

        buttonObject.GetComponent<AdsMechanicButton>()!.Dispose();
        PoolManager.Instance.Return(buttonObject);
        GameDirector.AdsMechanicManager.ClearAdsMechanic(owner);
    }

    /// <summary>Each button punches a while after it comes, a pause apart, out of step with the others.</summary>
    public void Init()
    {
        // A button may have gone back to its pool in mid-bounce.
        canvas.LocalScale = Vector3.One;
        punch.Phase = -(Rng.Range(0, PunchInterval) + PunchInterval) / PunchPeriod;
        punch.Enabled = true;
    }

    public void Dispose() => punch.Enabled = false;

    public void ShowPopup() => ScreenNavigator.Open(Constant.MODAL_ADS_MECHANIC, new AdsMachanicModalData(OnAdsShow));

    protected override void OnStart() => button.Clicked.AddListener(ShowPopup);
}
