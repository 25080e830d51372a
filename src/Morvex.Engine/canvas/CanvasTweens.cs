namespace Morvex.Engine;

/// <summary>Tweens of the canvas's components. Each has the component as its target.</summary>
public static class CanvasTweens
{
    public static Tween TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tweens.To(() => graphic.Color, value => graphic.Color = value, end, seconds).SetTarget(graphic);

    public static Tween TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tweens.To(() => graphic.Alpha, value => graphic.Alpha = value, end, seconds).SetTarget(graphic);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, end, seconds).SetTarget(group);

    public static Tween TweenFill(this Image image, float end, float seconds) =>
        Tweens.To(() => image.FillAmount, value => image.FillAmount = value, end, seconds).SetTarget(image);

    /// <summary>Types the text out from its first character, at an even pace.</summary>
    public static Tween TweenTypewriter(this Label label, float seconds) =>
        Tweens
            .Number(
                0,
                1,
                seconds,
                share => label.VisibleCharacters = share < 1 ? (int)(share * label.CharacterCount) : null
            )
            .SetEase(Ease.Linear)
            .SetTarget(label);

    public static Tween TweenNormalizedPosition(this ScrollView view, Vector2 end, float seconds) =>
        Tweens
            .To(() => view.NormalizedPosition, value => view.NormalizedPosition = value, end, seconds)
            .SetTarget(view);
}
