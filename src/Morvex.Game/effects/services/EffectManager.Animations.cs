namespace zudeviduduvoze.morvex.stage.effects;

// The pooled ability animations, placed over cards, bars, buff icons and diseases.
public sealed partial class EffectManager
{
    /// <summary>Places an animation over something, starts it, and stops it after its active time; null when it is missing.</summary>
    /// <param name="movePos">An offset in world units.</param>
    public AbilityAnimationBase? ShowAnimation(
        AbilityAnimationType type,
        Node? objectToAdd,
        bool inCurvedCanvas,
        float scaleMultiplier,
        Vector2? movePos = null,
        string id = ""
    )
    {
        if (!objectToAdd.IsAlive() || Pools.Take(type.ToString(), AnimationContainer) is not { } copy)
            return null;

        var animation = copy.Require<AbilityAnimationBase>();
        (animation.AnimationType, animation.AffiliatedId) = (type, id);
        var offset = movePos ?? Vector2.Zero;
        copy.Position = objectToAdd.Position + new Vector3(offset.X, offset.Y, 0);
        animation.OnAnimationFinish += RemoveAbilityAnimation;
        if (animation.AutoStart)
            animation.StartAnimation(scaleMultiplier);
        int placement = ++animation.Placement;
        if (animation.AutoStop)
            EffectTime.After(
                animation,
                animation.ActiveTime,
                () =>
                {
                    // A copy stopped early may be out again on something else by now.
                    if (animation.Placement == placement)
                        animation.StopAnimation();
                }
            );
        animation.AffiliatedSceneObject = objectToAdd;
        AllActiveAnimations.Add(animation);
        return animation;
    }

    /// <summary>Stops the first animation of a type on something; it goes back to the pool once it has faded.</summary>
    public void StopAnimation(Node? affiliatedSceneObject, AbilityAnimationType type)
    {
        var animation = AllActiveAnimations.Find(shown =>
            shown.AffiliatedSceneObject == affiliatedSceneObject && shown.AnimationType == type
        );
        if (animation is null)
            return;

        AllActiveAnimations.Remove(animation);
        animation.StopAnimation();
    }

    public void RemoveAbilityAnimation(AbilityAnimationBase abilityAnimation)
    {
        Log.Info($"REMOVING ABILITY ANIMATION {abilityAnimation.Node.Name}");
        abilityAnimation.OnAnimationFinish -= RemoveAbilityAnimation;
        AllActiveAnimations.Remove(abilityAnimation);
        abilityAnimation.AffiliatedSceneObject = null;
        Pools.Return(abilityAnimation.Node);
    }
}
