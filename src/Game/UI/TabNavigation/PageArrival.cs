namespace Runtime.UI;

/// <summary>Grows the centrepiece of a page as the page slides in.</summary>
public sealed class PageArrival : Component
{
    private const float DistantScale = 0.75f;

    public RectTransform Centrepiece { get; set; } = null!;

    /// <param name="state">From 0, one page away, to 1, in place.</param>
    public void SetState(float state) => Centrepiece.LocalScale = new Vector3(float.Lerp(DistantScale, 1, state));
}
