/*
 * Shows one screw, made of a washer and a head that share a pair of colours. SetUp ends a removal
 * still under way and restores pose and colours, and SetVisibility decides whether the screw takes
 * part. PlayDisappearAnimation spins and shrinks it, then calls back. Its sequence has the
 * component as target, which is how SetUp can stop it.
 */
namespace Runtime.Gameplay;

/// <summary>One screw of a screw lock.</summary>
public sealed class BlockScrewSetVisual : Component
{
    private const float RotationAngle = 360;
    private const float RotationDuration = 0.35f;
    private const float ScaleDuration = 0.3f;

    private ObjectRendererVisual _frontLayerObjectVisual = null!;
    private ObjectRendererVisual _backLayerObjectVisual = null!;

    public bool IsShowingVisual { get; private set; }

    /// <summary>The id of the screwdriver that undoes it.</summary>
    public int ScrewSetId { get; private set; }

    public void SetUp(int screwSetId, BlockEntityScrewColorItemData colors)
    {
        // The block may have gone back to its pool while this screw was still coming out.
        Tween.Kill(this);
        ScrewSetId = screwSetId;
        // A finished removal leaves the screw at scale zero, so without this reset a reused one
        // would stay invisible.
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        _frontLayerObjectVisual.UpdateColor(colors.mainColor, colors.shadowColor);
        _backLayerObjectVisual.UpdateColor(colors.mainColor, colors.shadowColor);
    }

    /// <summary>
    /// One assignment sets both the flag and the object's active state, so they agree. A removal
    /// does not touch the flag; it changes only here.
    /// </summary>
    public void SetVisibility(bool isVisible) => SceneObject.SetActive(IsShowingVisual = isVisible);

    /// <summary>
    /// One full turn in 0.35 s, then a second one while the screw shrinks for 0.3 s, so the
    /// callback comes after 0.65 s. It may be null when nobody waits.
    /// </summary>
    public void PlayDisappearAnimation(Action? completedAnimationAction) => Tween.Sequence()
        .Append(Transform.TweenSpin(Vector3.UnitZ * RotationAngle, RotationDuration).SetEase(Ease.InQuad))
        .Append(Transform.TweenScale(0, ScaleDuration).SetEase(Ease.InBack))
        .Join(Transform.TweenSpin(Vector3.UnitZ * RotationAngle, ScaleDuration))
        .SetTarget(this)
        .OnComplete(completedAnimationAction);

    /// <summary>
    /// The washer becomes the back layer and the head the front one, both at the same scale. The
    /// fields are filled in the AddComponent callback.
    /// </summary>
    internal static BlockScrewSetVisual Build(Vector2 position, float scale)
    {
        var washer = BoardParts.Part("Washer", PropMeshes.ScrewWasher).Sized(scale).AddComponent<ObjectRendererVisual>();
        var head = BoardParts.Part("Head", PropMeshes.ScrewHead).Sized(scale).AddComponent<ObjectRendererVisual>();
        return BoardParts.Holder("Screw", washer, head).Placed(position, Depth.ShellTop - 0.06f)
            .AddComponent<BlockScrewSetVisual>(screw =>
                (screw._backLayerObjectVisual, screw._frontLayerObjectVisual) = (washer, head));
    }
}
