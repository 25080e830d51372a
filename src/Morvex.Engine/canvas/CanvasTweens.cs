/*
 * Hands Tweens.To a getter, a setter, the end value and the duration, so that each tween reads and
 * writes the component's own property.
 */
namespace Morvex.Engine;

/// <summary>Tweens of the canvas's components. Each has the component as its target.</summary>
public static class CanvasTweens
{
    public static Tween TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tweens.To(() => graphic.Color, value => graphic.Color = value, end, seconds).SetTarget(graphic);

    /// <summary>
    /// Alpha is stored in Color, so this and TweenColor on the same graphic write the same
    /// property.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tweens.To(() => graphic.Alpha, value => graphic.Alpha = value, end, seconds).SetTarget(graphic);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, end, seconds).SetTarget(group);

    public static Tween TweenFill(this Image image, float end, float seconds) =>
        Tweens.To(() => image.FillAmount, value => image.FillAmount = value, end, seconds).SetTarget(image);
}
