namespace zudeviduduvoze.morvex.anatomy;

/// <summary>A one-shot that blends the body into its new build, half a second in, over its own time and pace.</summary>
public abstract class BodyBuildBlend(float duration, Ease fatEase) : CustomBodyAnimationBase
{
    public override void Animate(string animationName)
    {
        base.Animate(animationName);
        AnimateMorph(0.5f, duration, fatEase);
    }
}

/// <summary>Exercise that slowly works the body into its new build.</summary>
public sealed class BodyAerobicExercise() : BodyBuildBlend(3, Ease.InOutSine);

/// <summary>A change of diet that shows on the body little by little.</summary>
public sealed class BodySlowShowFat() : BodyBuildBlend(3, Ease.InOutSine);

/// <summary>Weight that drops off all at once, with a bounce.</summary>
public sealed class BodyThin() : BodyBuildBlend(1.5f, Ease.OutBounce);

/// <summary>A one-shot with nothing in the hands, which a second request does not start again while it plays.</summary>
public abstract class BodyEmptyHanded : CustomBodyAnimationBase
{
    public override void Animate(string animationName)
    {
        if (!IsAnimating)
            base.Animate(animationName);
    }
}

/// <summary>A drinking bout, with nothing in the hands.</summary>
public sealed class BodyDrinking : BodyEmptyHanded;

/// <summary>The jitters of an addict, with nothing in the hands.</summary>
public sealed class BodyJunkie : BodyEmptyHanded;
