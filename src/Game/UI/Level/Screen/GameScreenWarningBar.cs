/*
 * Moves two screen-wide images left at the same speed and sends each one behind the other once it
 * has moved a full width past zero. OnStart has to place them side by side first, since OnUpdate
 * only shifts them and keeps their distance.
 */
namespace Runtime.UI;

/// <summary>A warning strip whose two halves scroll past without end.</summary>
public sealed partial class GameScreenWarningBar : Component
{
    private RectTransform _warningImage = null!;
    private RectTransform _sideWarningImage = null!;
    private float _scrollingSpeed;
    private float _screenWidth;

    protected override void OnStart()
    {
        _screenWidth = Screen.Width;
        _warningImage.SizeDelta = _warningImage.SizeDelta with { X = _screenWidth };
        _sideWarningImage.SizeDelta = _sideWarningImage.SizeDelta with { X = _screenWidth };
        PlaceAfter(_sideWarningImage, _warningImage);
    }

    protected override void OnUpdate()
    {
        var step = new Vector2(_scrollingSpeed * Time.DeltaTime, 0f);
        _warningImage.AnchoredPosition -= step;
        _sideWarningImage.AnchoredPosition -= step;
        // Placing relative to the other image carries the overshoot along. With a width of 1080,
        // images at -1085 and -5 become 1075 and -5, so no gap opens.
        if (_warningImage.AnchoredPosition.X <= -_screenWidth) PlaceAfter(_warningImage, _sideWarningImage);
        if (_sideWarningImage.AnchoredPosition.X <= -_screenWidth) PlaceAfter(_sideWarningImage, _warningImage);
    }

    private void PlaceAfter(RectTransform image, RectTransform leader) =>
        image.AnchoredPosition = leader.AnchoredPosition + new Vector2(_screenWidth, 0f);
}
