namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>Shows releases: a streak to each disease that the rival holds sets it free as it lands.</summary>
public sealed class UncaptureEffect : AbilityEffectBase
{
    public override void Execute(StageAbilityAction action)
    {
        base.Execute(action);
        FlyToEach(((Uncapture)action).AllUncaptureDiseaseResults, result => result.Disease, ShowHitDisease);
    }

    public void ShowHitDisease(UncaptureDiseaseResult diseaseResult) =>
        FlyAndLand(
            diseaseResult.Disease,
            diseaseResult,
            node =>
            {
                Texts.ShowInfoTextOnDisease(node, Say("Uncapture", Utils.FormatNumber(diseaseResult.RemovedDamage)), 1);
                Sound("Devolve");
            }
        );
}
