namespace Runtime.Gameplay;

/// <summary>The lid that blocks one gate and jumps on to the next after every clear.</summary>
public sealed partial class GridGateMovingOpenCloseGateVisualObject : DisposableEntity
{
    private const float AdsButtonLift = 1.5f;

    private MovingOpenCloseGateVisualData[] _movingOpenCloseGateVisualsData = [];

    // The arrow's z angle for travel counter-clockwise (forward) and clockwise.
    private float _forwardMovingRotation = 0;
    private float _backwardMovingRotation = 180;

    // The part that stretches to the gate's size, and the arrow.
    private Transform _visualScalerTransform = null!;
    private Transform _visualRotateTransform = null!;

    private readonly float _jumpAnimationMoveDuration = 0.45f;
    private readonly float _jumpAnimationHeightValue = 1.5f;
    private readonly float _jumpAnimationScaleDuration = 0.45f;
    private readonly Ease _jumpAnimationMoveCurve = Ease.InOutSine;
    private readonly Ease _jumpAnimationRotateCurve = Ease.InOutSine;
    private readonly Ease _jumpAnimationScaleCurve = Ease.Linear;

    private Tween? _jumpAnimationSequence;

    public int MovingOpenCloseGateVisualMatchedId { get; private set; }
    public SceneObject? AdsMechanicObject { get; private set; }

    public void SetUp(int matchedId, int gateSize, Vector3 gatePosition, Vector3 gateRotation, bool isForwardDirection)
    {
        MovingOpenCloseGateVisualMatchedId = matchedId;
        Place(gatePosition, gateRotation, ScaleFor(gateSize));
        _visualRotateTransform.LocalEulerAngles =
            new Vector3(0, 0, isForwardDirection ? _forwardMovingRotation : _backwardMovingRotation);
    }

    public void PlaySwitchAnimation(int toGateSize, Vector3 toGatePosition, Vector3 toGateRotation)
    {
        var scale = ScaleFor(toGateSize);
        // A jump in flight runs on; each lands on its own gate, and the latest decides where the cover ends.
        _jumpAnimationSequence = Tween.Sequence()
            .SetId(this)
            .Append(Transform.TweenJump(toGatePosition, _jumpAnimationHeightValue, 1, _jumpAnimationMoveDuration)
                .SetEase(_jumpAnimationMoveCurve))
            .Join(Transform.TweenRotate(toGateRotation, _jumpAnimationMoveDuration).SetEase(_jumpAnimationRotateCurve))
            .Join(_visualScalerTransform.TweenScale(scale, _jumpAnimationScaleDuration))
            .SetEase(_jumpAnimationScaleCurve)
            .OnUpdate(KeepAdsButtonUpright)
            .OnComplete(() => Place(toGatePosition, toGateRotation, scale));
    }

    public async Task RunSpawnAdsMachanicObjectsAsync(CancellationToken cancellationToken) =>
        AdsMechanicObject ??= await AdsMechanicButton.AttachAsync(
            Transform, Transform.Position + BoardSpace.Back * AdsButtonLift, UseAdsMechanic, cancellationToken);

    public void UseAdsMechanic()
    {
        Dispose();
        GameDirector.EntitiesManager.RemoveMovingOpenCloseMechanic(MovingOpenCloseGateVisualMatchedId);
    }

    public void RemoveAdsMechanicObject()
    {
        AdsMechanicButton.Detach(AdsMechanicObject, SceneObject);
        AdsMechanicObject = null;
    }

    public override void Dispose()
    {
        // Every jump still in flight, not only the latest: none may move the cover once it is back in its pool.
        Tween.Kill(this);
        _jumpAnimationSequence = null;
        RemoveAdsMechanicObject();
        ReturnToPool();
    }

    public override void Destroy() => Dispose();

    private Vector3 ScaleFor(int gateSize) => _visualScalerTransform.LocalScale.WithX(
        _movingOpenCloseGateVisualsData.First(row => row.gateSize == gateSize).visualScaler);

    private void Place(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        Transform.Position = position;
        Transform.EulerAngles = rotation;
        _visualScalerTransform.LocalScale = scale;
        KeepAdsButtonUpright();
    }

    private void KeepAdsButtonUpright() => AdsMechanicObject?.Transform.Rotation = Quaternion.Identity;
}

/// <summary>The x scale of a moving cover on a gate of one size.</summary>
public readonly record struct MovingOpenCloseGateVisualData(int gateSize, float visualScaler);
