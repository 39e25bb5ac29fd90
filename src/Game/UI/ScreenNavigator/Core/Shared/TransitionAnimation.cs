namespace KelmScreenNavigator.Runtime.Core.Shared;

/// <summary>Fades a view in or out, and scales it from or to its hidden size, in real time.</summary>
public sealed record TransitionAnimation(float Duration, bool Appears, float HiddenScale = 1, Ease Ease = Ease.OutQuad)
{
    /// <summary>Without <paramref name="playAnimation"/> it jumps to the end.</summary>
    public async Task PlayAsync(View view, bool playAnimation, Action<float>? reportProgress = null)
    {
        if (playAnimation)
        {
            Show(0);
            await Tween.Value(0f, 1f, Duration, Show).SetEase(Ease).SetUnscaled().AsTask(view.DestroyToken);
        }

        Show(1);

        void Show(float progress)
        {
            var presence = Appears ? progress : 1 - progress;
            view.Alpha = presence;
            view.Transform.LocalScale = new Vector3(float.Lerp(HiddenScale, 1, presence));
            reportProgress?.Invoke(Math.Clamp(progress, 0, 1));
        }
    }
}
