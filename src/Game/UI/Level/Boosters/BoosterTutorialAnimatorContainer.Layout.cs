/*
 * Registers the reveal clip, in which the picture grows to a scale of 1.25 over 0.3 s while its
 * rotation shakes for 0.5 s, so completion is reported after 0.5 s.
 */
namespace Runtime.UI;

public sealed partial class BoosterTutorialAnimatorContainer
{
    internal static BoosterTutorialAnimatorContainer Build(Image picture)
    {
        picture.Add(out BoosterTutorialAnimatorContainer container).Add(out container._animator);
        container._animator.Add(ShowTrigger, () => Tween.Sequence()
            .Append(picture.Transform.TweenScale(1.25f, 0.3f).SetEase(Ease.OutBack))
            .Join(picture.Transform.TweenPunchRotation(new Vector3(0f, 0f, 22f), 0.5f, vibrato: 8))
            .AppendCallback(container.CallOnCompletedPlayAnimation));
        return container;
    }
}
