namespace Morvex.Engine;

/// <summary>Tweens of a node's placement. Each has the node as its target, so <see cref="KillTweens(Node, bool)"/> reaches it.</summary>
public static class NodeTweens
{
    public static void KillTweens(this Node node, bool complete = false) => Tweens.Kill(node, complete);

    public static void KillTweens(this Component component, bool complete = false) => Tweens.Kill(component, complete);

    public static Tween TweenPosition(this Node node, Vector3 end, float seconds) =>
        Tweens.To(() => node.Position, value => node.Position = value, end, seconds).SetTarget(node);

    public static Tween TweenLocalPosition(this Node node, Vector3 end, float seconds) =>
        Tweens.To(() => node.LocalPosition, value => node.LocalPosition = value, end, seconds).SetTarget(node);

    public static Tween TweenLocalY(this Node node, float end, float seconds) =>
        Tweens
            .To(() => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, end, seconds)
            .SetTarget(node);

    public static Tween TweenAnchoredPosition(this Node node, Vector2 end, float seconds) =>
        Tweens.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, end, seconds).SetTarget(node);

    public static Tween TweenSizeDelta(this Node node, Vector2 end, float seconds) =>
        Tweens.To(() => node.SizeDelta, value => node.SizeDelta = value, end, seconds).SetTarget(node);

    public static Tween TweenScale(this Node node, float end, float seconds) =>
        node.TweenScale(new Vector3(end), seconds);

    public static Tween TweenScale(this Node node, Vector3 end, float seconds) =>
        Tweens.To(() => node.LocalScale, value => node.LocalScale = value, end, seconds).SetTarget(node);

    /// <summary>Turns to the given local angles as written, so 360 is a whole turn.</summary>
    public static Tween TweenAngles(this Node node, Vector3 degrees, float seconds) =>
        Tweens
            .To(() => node.LocalEulerAngles, value => node.LocalEulerAngles = value, degrees, seconds)
            .SetTarget(node);

    /// <summary>Shakes the node in the plane of its parent, and leaves it where it was.</summary>
    public static Tween ShakePosition(
        this Node node,
        float seconds,
        float strength,
        int vibrato = 10,
        float randomness = 90,
        bool fadeOut = true
    ) =>
        new Shake(seconds, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut)
            .Around(() => node.LocalPosition, value => node.LocalPosition = value)
            .SetTarget(node);

    /// <summary>Shakes the node by up to the given degrees about each axis, and leaves it as it was.</summary>
    public static Tween ShakeRotation(
        this Node node,
        float seconds,
        Vector3 degrees,
        int vibrato = 10,
        float randomness = 90,
        bool fadeOut = true
    ) =>
        new Shake(seconds, degrees, vibrato, randomness, fadeOut)
            .Around(() => node.LocalEulerAngles, value => node.LocalEulerAngles = value)
            .SetTarget(node);

    public static Tween ShakeScale(
        this Node node,
        float seconds,
        float strength,
        int vibrato = 10,
        float randomness = 90,
        bool fadeOut = true
    ) =>
        new Shake(seconds, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut)
            .Around(() => node.LocalScale, value => node.LocalScale = value)
            .SetTarget(node);

    /// <summary>
    /// Moves the node through world points in straight lines. <paramref name="onWaypoint"/> hears of every point once
    /// and in order, however long a frame is: the start is 0 and the first point 1.
    /// </summary>
    public static Tween TweenPath(
        this Node node,
        IReadOnlyList<Vector3> points,
        float seconds,
        Action<int>? onWaypoint = null
    ) => new PathTween(node, points, seconds, onWaypoint).SetTarget(node);
}
