namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>Shows a hit that jumps as lightning from the chosen disease to each of its followers.</summary>
public sealed class ChainDiseaseEffect : AbilityEffectBase
{
    /// <summary>From the start of a link to its landing.</summary>
    public float TrailSpeed { get; init; } = 1;

    public override void Execute(StageAbilityAction action)
    {
        base.Execute(action);
        var shown = Stage.CurrentOverSystem;
        float delay = 0;
        foreach (var result in ((ChainDisease)action).AllChainDiseaseResult)
        {
            var disease = result.Disease;
            Plan(result);
            bool sameSystem = disease.TargetSystem == shown;
            if (!sameSystem)
                Later(delay, () => Stage.SetSelectedDisease(disease));
            delay += sameSystem ? 0.4f : 0.5f;
            var start = action.SelectedDisease;
            Later(delay, () => ShowChainHitDisease(start, result));
            shown = disease.TargetSystem;
            delay += 1.5f;
        }
        AbilityCompleted(delay);
    }

    /// <summary>One link: lightning from the chosen disease to the next, and the hit when it strikes.</summary>
    public void ShowChainHitDisease(Disease? startDisease, ChainDiseaseResult chainDiseaseResult)
    {
        var from = startDisease is null ? null : Stage.GetDiseaseNode(startDisease);
        var to = Stage.GetDiseaseNode(chainDiseaseResult.Disease);
        if (Effects.ShowAnimation(AbilityAnimationType.LightningStrike, from, true, 1) is { } strike && to.IsAlive())
        {
            var bolt = strike.Node.Require<LightningBolt>();
            bolt.Path.Clear();
            bolt.Path.AddRange([strike.Node, to]);
            bolt.Trigger(TrailSpeed);
        }
        Later(
            TrailSpeed,
            () =>
            {
                Land(chainDiseaseResult);
                Effects.ShowAnimation(AbilityAnimationType.LightningHit, to, true, 1);
                Texts.ShowInfoTextOnDisease(to, Say("ChainDamage", chainDiseaseResult.HitDiseaseResult.TotalDamage), 1);
                Sound("ChainDisease");
            }
        );
    }
}
