namespace Runtime.Gameplay;

public sealed partial class TutorialBlockEntity
{
    private const float HintSeconds = 1.7f;
    private const float HintTravel = 4;
    private const float HandSize = 2.3f;
    // The hand shows a quick swipe, which wants more steps than the slow idle motions.
    private const int HintStepsPerSecond = 30;

    // From the fingertip to the middle of the hand's picture.
    private static readonly Vector3 s_handOffset = new(0.28f, -1.05f, -1.2f);

    internal static SceneObject BuildTemplate(BlockType shape)
    {
        var block = Build<TutorialBlockEntity>(shape);
        var hand = new SceneObject("Hand").AddComponent<SpriteRenderer>(picture =>
            (picture.Sprite, picture.Size, picture.SortingOrder, picture.DrawsOverWorld) = (Sprite.Load("hand"), new Vector2(HandSize), 2, true));
        var hint = BoardParts.Holder("Hint", hand).Placed(BlockMeshes.Of(shape).Footprint.Heart).Inactive();
        hint.With<Motion>(motion =>
        {
            motion.Pose = age => SwipeUp(hand, hint.Transform.Position, age / HintSeconds % 1);
            (motion.StepsPerSecond, motion.Period) = (HintStepsPerSecond, HintSeconds);
        });
        return block.SceneObject.WithChildren(block._blockTutorialHolderObject = hint);
    }

    /// <summary>The hand comes down, presses, drags upward and lets go.</summary>
    private static void SwipeUp(SpriteRenderer hand, Vector3 start, float progress)
    {
        var travel = Ease.InOutSine.Evaluate(Maths.InverseLerp(0.28f, 0.85f, progress));
        hand.Transform.Position = start + s_handOffset + Vector3.UnitY * HintTravel * travel;
        hand.Transform.Rotation = Quaternion.Identity;
        hand.Transform.LocalScale = new Vector3(Maths.Lerp(1.2f, 1, Maths.InverseLerp(0.05f, 0.22f, progress)));
        hand.Alpha = Math.Min(Maths.InverseLerp(0, 0.08f, progress), Maths.InverseLerp(1, 0.88f, progress));
    }
}
