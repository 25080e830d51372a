namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>Shows heals: a streak to each disease takes the rival's damage off it as it lands.</summary>
public sealed class HealDiseaseEffect : AbilityEffectBase
{
    public override void Execute(StageAbilityAction action)
    {
        base.Execute(action);
        FlyToEach(((HealDisease)action).AllHealDiseaseResults, result => result.Disease, ShowHealDisease);
    }

    public void ShowHealDisease(HealDiseaseResult diseaseResult) =>
        FlyAndLand(
            diseaseResult.Disease,
            diseaseResult,
            node =>
            {
                Effects.ShowAnimation(AbilityAnimationType.Heal, node, true, 1);
                Sound("Heal");
            }
        );
}
