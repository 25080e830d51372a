namespace zudeviduduvoze.commonscripts.animations;

/// <summary>Moves values towards new random targets, cycle after cycle, in groups that keep time together.</summary>
public class QLAnimation : Component
{
    public List<QLAnimationGroup> AnimationGroup { get; init; } = [];

    protected override void OnFirstUpdate() => AnimationGroup.ForEach(group => group.Init(this));

    protected override void OnActivate() => Tweens.Play(this);

    protected override void OnFrame()
    {
        foreach (var group in AnimationGroup)
            group.UpdateDistance();
    }

    protected override void OnDeactivate() => Tweens.Pause(this);
}
