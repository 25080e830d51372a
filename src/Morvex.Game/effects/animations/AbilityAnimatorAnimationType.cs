/*
 * Decides whether AbilityAnimatorAnimation also fades its canvas group while playing.
 */
namespace zudeviduduvoze.morvex.stage.effects;

public enum AbilityAnimatorAnimationType
{
    OnlyAnimator = 0,
    FadeInOut = 1,
}
