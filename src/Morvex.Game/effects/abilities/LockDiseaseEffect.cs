namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>Shows locks: a shield closes over each disease in turn.</summary>
public sealed class LockDiseaseEffect : AbilityEffectBase
{
    private const float Step = 0.4f;

    public override void Execute(StageAbilityAction action)
    {
        base.Execute(action);
        Ready(action);
    }

    public void Ready(StageAbilityAction action)
    {
        float delay = 0;
        foreach (var result in ((LockDisease)action).AllLockDiseaseResults)
        {
            Plan(result);
            var node = Stage.GetDiseaseNode(result.Disease);
            Later(delay, () => ShowEffect(node, result));
            delay += Step;
        }
        AbilityCompleted(delay + Step);
    }

    /// <summary>The lock lands; without a node on the map it lands all the same, unseen.</summary>
    public void ShowEffect(Node? node, LockDiseaseResult result)
    {
        Texts.ShowInfoTextOnDisease(node, Say("Lock"), 1);
        Land(result);
        Stage.UpdateLock(result.Disease);
        Effects.ShowAnimation(AbilityAnimationType.Shield, node, true, 1);
        Sound("Shield");
    }
}
