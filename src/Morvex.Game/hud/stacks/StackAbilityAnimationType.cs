/*
 * Marks an ability as Image, the default, or Animator.
 */
namespace zudeviduduvoze.commonscripts.stacks;

public enum StackAbilityAnimationType
{
    Image,
    Animator,
}
