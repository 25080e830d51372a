/*
 * Plans a run of strikes up front and lets timers play it. Ready walks the results, schedules
 * ShowEffect for each at the running waitTime, and adds that step's length. ShowEffect flies a
 * trail, then lands the result and strikes when it arrives. The landings count themselves, and the
 * last one completes the ability.
 */
namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>Shows held diseases striking their body system of the rival at once, one after another.</summary>
public sealed class ActivateDiseaseEffect : AbilityEffectBase
{
    private int currentAbilityIndex;
    private int count;

    public override void Execute(StageAbilityAction action)
    {
        base.Execute(action);
        Ready(action);
    }

    public void Ready(StageAbilityAction action)
    {
        // Both counters must be set before a landing runs, as the landings compare them to find
        // the last one.
        currentAbilityIndex = 0;
        var results = ((ActivateDisease)action).AllActivateDiseaseResult;
        count = results.Count;
        var shown = Stage.CurrentOverSystem;
        foreach (var result in results)
        {
            Plan(result);
            // Passing shown by ref lets each step start from the system the step before it left,
            // not the one on screen while planning.
            waitTime += Select(result.Disease, ref shown, waitTime);
            float t = PlanTrail(AbilityZone.Biomap, Stage.GetDiseaseNode(result.Disease));
            float w = HitLength(true, 1, isCompleteSystemAnimation: false);
            bool isUserTurn = IsUserTurn;
            Log.Info($"IS USER TURN {isUserTurn}");
            Later(waitTime, () => ShowEffect(isUserTurn, result));
            waitTime += t + w + 0.5f;
        }
        // With no results no landing would ever complete the ability, so it is done here.
        if (results.Count == 0)
        {
            Log.Info("NO ACTIVATE DISEASE POSSIBLE");
            AbilityCompleted(0.25f);
        }
    }

    public void ShowEffect(bool isUserTurn, ActivateDiseaseResult result)
    {
        var node = Stage.GetDiseaseNode(result.Disease);
        float d = ShowTrail(Stage.CurrentSquadMember, AbilityZone.Biomap, node);
        float w = HitLength(isUserTurn, 1, isCompleteSystemAnimation: false);
        Later(
            d,
            () =>
            {
                Texts.ShowInfoTextOnDisease(node, Say("Activate"), 1);
                Land(result);
                StrikeAlone(isUserTurn, result.Disease, w, liftBar: true);
                if (++currentAbilityIndex == count)
                    AbilityCompleted(w + 0.1f);
            }
        );
    }
}
