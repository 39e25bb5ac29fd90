namespace Runtime.UI;

/// <summary>Brings a list of things on one after another.</summary>
public static class PopIn
{
    public static void Hide(IEnumerable<Transform> items)
    {
        foreach (var item in items) item.LocalScale = Vector3.Zero;
    }

    /// <summary>Completes one interval after the last item has started.</summary>
    public static async Task PlayAsync(IEnumerable<Transform> items, float duration, float interval, CancellationToken token)
    {
        foreach (var item in items)
        {
            _ = item.TweenScale(Vector3.One, duration).SetEase(Ease.OutBack);
            await Wait.Seconds(interval, token);
        }
    }
}
