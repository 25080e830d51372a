/*
 * Plays each ally's hits through the planning of HitDiseaseEffect. Execute calls HitAllDiseases
 * once per ally, and waitTime carries on between the calls, so the allies follow one another. The
 * overridden ShowHitDisease wraps the usual hit in the ally's entrance and exit.
 */
namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>Shows allies joining in: each steps into its side's corner and hits with its own strength.</summary>
public sealed class AssistEffect : HitDiseaseEffect
{
    private const float ShowFor = 1.5f;
    private const float Entrance = 0.5f;

    protected override bool SkipsHeldDiseases => true;

    /// <summary>The helper steps in before it hits.</summary>
    protected override float HitStepExtra => 1.4f;

    public override void Execute(StageAbilityAction action)
    {
        // Not base.Execute, which would cast the action to HitDisease and complete the run itself.
        PrepareRun(action);
        bool user = IsUserTurn;
        foreach (var assist in ((Assist)action).AssistResult)
        {
            if (Stage.GetPowerUpAnchor(user) is { } anchor)
                Trails?.ResetTrail(
                    anchor.Position,
                    user ? AbilityZone.DoctorBottomLeft : AbilityZone.DoctorBottomRight
                );
            HitAllDiseases(action, assist.HitDiseaseResult, assist.Member);
        }
        AbilityCompleted(waitTime);
    }

    public override void ShowHitDisease(HitDiseaseResult diseaseResult, SquadMember member, float timeForTrail)
    {
        Log.Info("ASSIST SHOWHITDISEASE");
        Stage.ShowCharacter(member, shown: true);
        // For a trail of 1 the hit starts at 0.5 and the ally leaves at 2.5; the step lasts 2.9
        // plus TimeBetweenAction, so the exit fits within it.
        Later(timeForTrail + ShowFor, () => Stage.ShowCharacter(member, shown: false));
        Later(Entrance, () => base.ShowHitDisease(diseaseResult, member, timeForTrail));
        if (Stage.GetPowerUpAnchor(IsUserSide(member)) is { } anchor)
            Texts.ShowInfoText(anchor.Position, Say("Assist"), 2.25f, ShowFor);
        Sound("BoosterPanel_RemoveBooster");
    }
}
