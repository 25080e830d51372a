namespace zudeviduduvoze.morvex.anatomy;

/// <summary>Exercise that slowly works the body into its new build.</summary>
public sealed class BodyAerobicExercise : CustomBodyAnimationBase
{
    public override void Animate(string animationName)
    {
        base.Animate(animationName);
        AnimateMorph(0.5f, 3, Ease.InOutSine);
    }
}

/// <summary>A change of diet that shows on the body little by little.</summary>
public sealed class BodySlowShowFat : CustomBodyAnimationBase
{
    public override void Animate(string animationName)
    {
        base.Animate(animationName);
        AnimateMorph(0.5f, 3, Ease.InOutSine);
    }
}

/// <summary>Weight that drops off all at once, with a bounce.</summary>
public sealed class BodyThin : CustomBodyAnimationBase
{
    public override void Animate(string animationName)
    {
        base.Animate(animationName);
        AnimateMorph(0.5f, 1.5f, Ease.OutBounce);
    }
}

/// <summary>A drinking bout, with nothing in the hands.</summary>
public sealed class BodyDrinking : CustomBodyAnimationBase
{
    public override void Animate(string animationName)
    {
        if (IsAnimating)
            return;

        base.Animate(animationName);
    }
}

/// <summary>The jitters of an addict, with nothing in the hands.</summary>
public sealed class BodyJunkie : CustomBodyAnimationBase
{
    public override void Animate(string animationName)
    {
        if (IsAnimating)
            return;

        base.Animate(animationName);
    }
}
