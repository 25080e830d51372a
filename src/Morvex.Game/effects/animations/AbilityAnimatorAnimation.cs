/*
 * Plays one animator state forwards or backwards. Both starts go through Play, which sets scale
 * and direction, starts the state and adds the scale tween or the fade that the settings ask for.
 */
namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>A picture in a canvas group, moved by its animator's state "Animation", which may play backwards.</summary>
public sealed class AbilityAnimatorAnimation : AbilityAnimationBase
{
    public const string State = "Animation";
    public const string Direction = "Direction";

    public required Animator Animator { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    /// <summary>Recoloured by <see cref="SetColor"/>.</summary>
    public IReadOnlyList<Graphic> ImageToColor { get; init; } = [];

    public AbilityAnimatorAnimationType AnimatorAnimationType { get; init; }

    public float AnimationScale { get; init; } = 1;

    public override void StartAnimation(float scaleFactor) => Play(scaleFactor, direction: 1);

    /// <summary>Plays the same motion backwards; the next forward play runs forwards again.</summary>
    public override void StartAnimationReverse(float scaleFactor) => Play(scaleFactor, direction: -1);

    public void SetColor(Color color)
    {
        // Keeps each image's own alpha, so faint layers stay faint.
        foreach (var image in ImageToColor)
            image.Color = color.WithAlpha(image.Color.A);
    }

    public void AnimScale(float speed)
    {
        CanvasGroup.Node.LocalScale = Vector3.One;
        CanvasGroup.Node.TweenScale(AnimationScale, speed);
    }

    public void AnimFade(float speed)
    {
        // With a speed of 2.5 it fades in over 0.31 seconds, starts to fade out at 1.875 and is
        // gone at 2.5.
        CanvasGroup.Alpha = 0;
        CanvasGroup.TweenAlpha(1, 0.125f * speed);
        EffectTime.After(this, 0.75f * speed, () => CanvasGroup.TweenAlpha(0, 0.25f * speed));
    }

    private void Play(float scaleFactor, float direction)
    {
        base.StartAnimation(scaleFactor);
        // Reads the property and not the argument, because -1 means that the present factor stays.
        Node.LocalScale = new Vector3(ScaleFactor);
        // Set on every play, since a reused animator would otherwise keep the last direction.
        Animator.SetFloat(Direction, direction);
        Animator.Play(State);
        if (AnimationScale != 1)
            AnimScale(ActiveTime);
        if (AnimatorAnimationType == AbilityAnimatorAnimationType.FadeInOut)
            AnimFade(ActiveTime);
    }
}
