/*
 * Hands Tween a target with a getter and a setter for one of its properties, so the work of
 * stepping stays in Tween.
 */
namespace Huegate.Engine.UI;

/// <summary>Tweens of graphics and groups, which are their targets.</summary>
public static class UiTweens
{
    public static Tween TweenFade(this Graphic graphic, float to, float duration) =>
        Tween.To(graphic, () => graphic.Alpha, alpha => graphic.Alpha = alpha, to, duration);

    /// <summary>
    /// The group's setter clamps to 0 to 1, so an end of 1.5 is stored as 1.
    /// </summary>
    public static Tween TweenFade(this UiGroup group, float to, float duration) =>
        Tween.To(group, () => group.Alpha, alpha => group.Alpha = alpha, to, duration);

    /// <summary>
    /// A colour is not a single number, so the callback gets the starting colour and mixes it with
    /// the end colour by t.
    /// </summary>
    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tween.Custom(graphic, duration, () => graphic.Color, (from, t) => graphic.Color = Color.Lerp(from, to, t));

    public static Tween TweenFill(this Image image, float to, float duration) =>
        Tween.To(image, () => image.FillAmount, amount => image.FillAmount = amount, to, duration);

    public static Tween TweenValue(this Slider slider, float to, float duration) =>
        Tween.To(slider, () => slider.Value, value => slider.Value = value, to, duration);
}
