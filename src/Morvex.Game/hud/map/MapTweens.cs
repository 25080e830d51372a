/*
 * Takes a graphic's alpha or a node's scale to a target, by a tween when the seconds are above
 * zero and otherwise by plain assignment before the call returns.
 */
namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>Tweens of the map that take effect at once when they are given no time.</summary>
internal static class MapTweens
{
    public static void FadeTo(this Graphic graphic, float alpha, float seconds, Action? done = null)
    {
        // An older fade left running would go on writing alpha against this one.
        graphic.KillTweens();
        if (seconds > 0)
            graphic.TweenAlpha(alpha, seconds).OnComplete(done);
        else
        {
            graphic.Alpha = alpha;
            // With no time given, the callback runs before FadeTo returns.
            done?.Invoke();
        }
    }

    public static void ScaleTo(this Node node, Vector3 scale, float seconds)
    {
        if (seconds > 0)
            node.TweenScale(scale, seconds);
        else
            node.LocalScale = scale;
    }

    public static void ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);
}
