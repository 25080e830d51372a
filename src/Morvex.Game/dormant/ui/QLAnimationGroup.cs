namespace zudeviduduvoze.commonscripts.animations;

/// <summary>Elements that begin each cycle together.</summary>
public sealed class QLAnimationGroup
{
    public const string TweenId = "QLAnimation";

    private Tween? cycle;

    public required IReadOnlyList<QLAnimationElement> Elements { get; init; }

    public float MinAnimationTime { get; init; } = 2;

    public float MaxAnimationTime { get; init; } = 2;

    public Ease Ease { get; init; } = Ease.InOutQuad;

    /// <summary>When set, the group runs only while this node is nearer than <see cref="MaxDistance"/> to the other.</summary>
    public Node? MainObject { get; init; }

    /// <summary>The other node; the camera when null.</summary>
    public Node? DistanceObject { get; init; }

    /// <summary>In world units.</summary>
    public float MaxDistance { get; init; }

    /// <summary>Whether the group runs. One that starts switched off never animates.</summary>
    public bool IsEnable { get; set; } = true;

    internal void Init(Component owner)
    {
        if (IsEnable)
            Animate(owner);
    }

    internal void UpdateDistance()
    {
        if (MainObject is null)
            return;

        var other = DistanceObject?.Position ?? new Vector3(0, 0, -Camera.Main.Distance);
        IsEnable = Vector3.Distance(MainObject.Position, other) < MaxDistance;
        if (IsEnable)
            cycle?.Play();
        else
            cycle?.Pause();
    }

    // The owner is the target, so that its end stops its own tweens and no other animation's.
    private void Animate(Component owner)
    {
        var seconds = Jitter.Range(MinAnimationTime, MaxAnimationTime);
        var sequence = Tweens.Sequence().AppendInterval(seconds);
        foreach (var element in Elements)
            sequence.Insert(0, element.Animate(seconds).SetEase(Ease));
        cycle = sequence.SetId(TweenId).SetTarget(owner).OnComplete(() => Animate(owner));
    }
}
