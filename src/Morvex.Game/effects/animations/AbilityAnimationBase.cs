namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// A short pooled picture placed over something on the screen. The effect manager starts it, stops it after
/// <see cref="ActiveTime"/>, and takes it back once it has finished <see cref="StayActiveAfterStopTime"/> later.
/// </summary>
public abstract class AbilityAnimationBase : Component
{
    private bool stopping;

    /// <summary>What it was placed on.</summary>
    public Node? AffiliatedSceneObject { get; set; }

    public AbilityAnimationType AnimationType { get; set; }

    public event Action<AbilityAnimationBase>? OnAnimationFinish;

    public string AffiliatedId { get; set; } = "";

    public bool AutoStart { get; init; } = true;

    public bool AutoStop { get; init; } = true;

    public float ActiveTime { get; init; } = 2.5f;

    public float StayActiveAfterStopTime { get; init; } = 2.5f;

    public float ScaleFactor { get; set; } = 1;

    public float SpeedFactor { get; init; } = 1;

    /// <summary>Counts the times it was placed, so that a late stop meant for an earlier use is told apart.</summary>
    internal int Placement { get; set; }

    protected Vector3 startScale { get; private set; } = Vector3.One;

    /// <summary>Shows it; a factor of exactly -1 keeps the present one.</summary>
    public virtual void StartAnimation(float scaleFactor)
    {
        stopping = false;
        Node.SetActive(true);
        if (scaleFactor != -1)
            ScaleFactor = scaleFactor;
    }

    public virtual void StartAnimationReverse(float scaleFactor) { }

    /// <summary>Lets it end; it finishes a while later. A second stop does nothing more.</summary>
    public virtual void StopAnimation()
    {
        if (stopping)
            return;

        stopping = true;
        EffectTime.After(this, StayActiveAfterStopTime, () => OnAnimationFinish?.Invoke(this));
    }

    protected override void OnCreate() => startScale = Node.WorldScale;
}
