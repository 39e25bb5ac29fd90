namespace KelmScreenNavigator.Runtime.Core.Shared;

/// <summary>Fades a view in or out, and scales it from or to its hidden size, in real time.</summary>
public sealed record TransitionAnimation(float Duration, bool Appears, float HiddenScale = 1, Ease Ease = Ease.OutQuad)
{
    /// <summary>Without <paramref name="playAnimation"/> it jumps to the end.</summary>
    public async Task PlayAsync(View view, bool playAnimation, Action<float>? reportProgress = null)
    {
        // A view that comes in is not drawn in the frame that its fade starts in, a frame that has work enough, and its
        // art is got ready meanwhile; the frame after draws it. The fade runs as it always has.
        var madeIn = Time.FrameCount;
        if (playAnimation)
        {
            view.CanvasGroup.IsAboutToShow = Appears;
            Show(0);
            try
            {
                await Tween.Value(0f, 1f, Duration, Show).SetEase(Ease).SetUnscaled().AsTask(view.DestroyToken);
            }
            finally
            {
                view.CanvasGroup.IsAboutToShow = false;
            }
        }

        Show(1);

        void Show(float progress)
        {
            var presence = Appears ? progress : 1 - progress;
            if (Time.FrameCount != madeIn) view.CanvasGroup.IsAboutToShow = false;
            view.Alpha = presence;
            view.Transform.LocalScale = new Vector3(float.Lerp(HiddenScale, 1, presence));
            reportProgress?.Invoke(Math.Clamp(progress, 0, 1));
        }
    }
}
