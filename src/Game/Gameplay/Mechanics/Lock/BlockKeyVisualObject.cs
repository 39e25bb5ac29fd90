/*
 * Flies a block's key to a lock and turns it there, building on the flight and turn of FlyingTool,
 * to which it supplies a sound and an effect key. SetUp puts the scale back to one and belongs
 * before PlayUnlockAnimation.
 */
namespace Runtime.Gameplay;

/// <summary>The key on a key block.</summary>
public sealed class BlockKeyVisualObject : FlyingTool
{
    private const float LockOffset = 1;
    private const float UnlockRotationAngle = 90;

    protected override string Sound => AudioConstants.BLOCK_KEY_CLEARED;

    protected override string EffectKey => Constant.ADDRESSABLE_BLOCK_KEY_CLEARED_EFFECT_KEY;

    public void SetUp() => Transform.LocalScale = Vector3.One;

    public void PlayUnlockAnimation(Vector3 lockVisualPosition, Action? onCompletedActionCallback)
    {
        // The target is the lock's position shifted by 1 along BoardSpace.Back and raised by the
        // block's own y offset.
        var keyhole = lockVisualPosition + BoardSpace.Back * LockOffset + Vector3.UnitY * Constant.BLOCK_OBJECT_OFFSET_POSITION_Y;
        // Appended to the sequence that FlyTo returns, so the quarter turn follows the steps
        // already in it.
        FlyTo(keyhole, onCompletedActionCallback).Append(Turn(UnlockRotationAngle, UnlockRotationDuration));
    }

    [Template(Constant.ADDRESSABLE_BLOCK_KEY_OBJECT_KEY)]
    internal static SceneObject BuildTemplate() => BoardParts.Part("Key", PropMeshes.Key).With<BlockKeyVisualObject>();
}
