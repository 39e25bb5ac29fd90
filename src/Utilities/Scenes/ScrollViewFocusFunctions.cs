using System.Collections;

/// <summary>Scrolls a view so that a point or an item of its content is in the middle.</summary>
public static class ScrollViewFocusFunctions
{
    // Only the newest animation goes on.
    private static int s_latestAnimation;

    /// <param name="focusPoint">In the content's own units, from its lower left corner.</param>
    public static Vector2 CalculateFocusedScrollPosition(this ScrollView scrollView, Vector2 focusPoint)
    {
        var scale = scrollView.Content.LocalScale.XY();
        var viewport = ((RectTransform)scrollView.Content.Parent!).Size;
        var range = scrollView.Content.Size * scale - viewport;
        var focused = (focusPoint * scale - viewport / 2) / range;
        var current = scrollView.NormalizedPosition;
        return new Vector2(
            scrollView.Horizontal && range.X > 0 ? Maths.Clamp01(focused.X) : current.X,
            scrollView.Vertical && range.Y > 0 ? Maths.Clamp01(focused.Y) : current.Y);
    }

    public static Vector2 CalculateFocusedScrollPosition(this ScrollView scrollView, RectTransform item)
    {
        item.EnsureLaidOut();
        var content = scrollView.Content;
        var centre = content.InverseTransformPoint(item.TransformPoint(item.Rect.Center.WithZ(0))).XY();
        return scrollView.CalculateFocusedScrollPosition(centre + content.Size * content.Pivot);
    }

    public static void FocusAtPoint(this ScrollView scrollView, Vector2 focusPoint) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(focusPoint);

    public static void FocusOnItem(this ScrollView scrollView, RectTransform item) =>
        scrollView.NormalizedPosition = scrollView.CalculateFocusedScrollPosition(item);

    public static IEnumerator FocusAtPointCoroutine(this ScrollView scrollView, Vector2 focusPoint, float speed) =>
        scrollView.LerpToScrollPositionCoroutine(scrollView.CalculateFocusedScrollPosition(focusPoint), speed);

    public static IEnumerator FocusOnItemCoroutine(this ScrollView scrollView, RectTransform item, float speed) =>
        scrollView.LerpToScrollPositionCoroutine(scrollView.CalculateFocusedScrollPosition(item), speed);

    /// <summary>Eases out over 1 / <paramref name="speed"/> seconds of real time.</summary>
    public static IEnumerator LerpToScrollPositionCoroutine(this ScrollView scrollView, Vector2 targetNormalizedPos, float speed)
    {
        var animation = ++s_latestAnimation;
        var start = scrollView.NormalizedPosition;
        for (var t = 0f; t < 1; t += speed * Time.UnscaledDeltaTime)
        {
            scrollView.NormalizedPosition = Vector2.Lerp(start, targetNormalizedPos, 1 - (1 - t) * (1 - t));
            yield return null;
            if (animation != s_latestAnimation) yield break;
        }

        scrollView.NormalizedPosition = targetNormalizedPos;
    }
}
