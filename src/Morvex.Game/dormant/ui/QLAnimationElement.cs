namespace zudeviduduvoze.commonscripts.animations;

/// <summary>One animated value, and how its next target is drawn from the value it had when first animated.</summary>
public sealed class QLAnimationElement
{
    private readonly Func<Vector3> get;
    private readonly Action<Vector3> set;
    private readonly Func<Vector3, Vector3> drawTarget;
    private Vector3? start;

    private QLAnimationElement(Func<Vector3> get, Action<Vector3> set, Func<Vector3, Vector3> drawTarget) =>
        (this.get, this.set, this.drawTarget) = (get, set, drawTarget);

    /// <summary>Builds each target on the present value instead, so that the value wanders.</summary>
    public bool IsIncremental { get; set; }

    /// <summary>A position or a set of angles that strays from its start by an offset within a range.</summary>
    public static QLAnimationElement Offset(Func<Vector3> get, Action<Vector3> set, Vector3 min, Vector3 max) =>
        new(get, set, from => from + Draw(min, max));

    /// <summary>A scale that is its start times a factor within a range: the factor of x, when it keeps its aspect.</summary>
    public static QLAnimationElement Factor(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 min,
        Vector3 max,
        bool keepAspectRatio
    ) => new(get, set, from => keepAspectRatio ? from * Draw(min, max).X : from * Draw(min, max));

    internal Tween Animate(float seconds) =>
        Tweens.To(get, set, drawTarget(IsIncremental ? get() : start ??= get()), seconds);

    private static Vector3 Draw(Vector3 min, Vector3 max) =>
        new(Jitter.Range(min.X, max.X), Jitter.Range(min.Y, max.Y), Jitter.Range(min.Z, max.Z));
}
