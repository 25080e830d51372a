namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// Shows hits on diseases: the map moves to each disease, a streak flies from the doctor and the hit lands with its
/// number; a capture then sends a streak to the system bar, and a spill flies on to the disease that follows.
/// </summary>
public class HitDiseaseEffect : AbilityEffectBase
{
    /// <summary>How long the hit's landing takes before the next step.</summary>
    private const float Impact = 0.5f;

    /// <summary>Whether hits on diseases that are held already are left out.</summary>
    protected virtual bool SkipsHeldDiseases => false;

    /// <summary>What each hit step takes beyond its trail and landing.</summary>
    protected virtual float HitStepExtra => 0;

    public override void Execute(StageAbilityAction action)
    {
        base.Execute(action);
        var hit = (HitDisease)action;
        HitAllDiseases(action, hit.HitDiseaseResults, Stage.CurrentSquadMember ?? action.StageAbility.SquadMember);
        AbilityCompleted(waitTime + TimeBetweenAction + 0.1f);
    }

    /// <summary>Plans the steps of a list of hits, before any of them runs.</summary>
    public void HitAllDiseases(
        StageAbilityAction action,
        IReadOnlyList<HitDiseaseResult> allDiseases,
        SquadMember useSquadMember
    )
    {
        var shown = Stage.CurrentOverSystem;
        bool isUserTurn = IsUserTurn;
        foreach (var result in allDiseases)
        {
            var disease = result.Disease;
            bool captured = result.IsCaptured;
            if (SkipsHeldDiseases && Stage.Stage.ConditionManager.ActiveDisease.ContainsKey(disease))
                continue;

            Plan(result);
            waitTime += Select(disease, ref shown, waitTime);
            var node = Stage.GetDiseaseNode(disease);
            if (!result.IsOverflow)
            {
                float t = PlanTrail(AbilityZone.Biomap, node);
                Later(waitTime, () => ShowHitDisease(result, useSquadMember, t));
                waitTime += t + TimeBetweenAction + Impact + HitStepExtra;
            }
            if (captured)
            {
                float c = PlanTrail(AbilityZone.System, Stage.GetSystemBar(disease.TargetSystem), save: false);
                Later(waitTime, () => ShowSystemLeech(isUserTurn, null, disease, useSquadMember, c));
                waitTime += c + TimeBetweenAction + 0.25f;
                Log.Info($"SHOW CAPTURE {c}");
            }
            if (result.IsOverflow)
            {
                float o = PlanTrail(AbilityZone.Biomap, node);
                Later(waitTime, () => ShowOverflow(result, Stage.CurrentSquadMember ?? useSquadMember));
                waitTime += o + TimeBetweenAction;
            }
            if (captured && result.ActivateDamage > 0)
            {
                float w = HitLength(isUserTurn, 0, isCompleteSystemAnimation: false);
                float a = PlanTrail(AbilityZone.Biomap, node);
                Log.Info($"timeForTrail for Activate on HitDisease = {a}");
                Later(waitTime, () => ShowSystemHitEffect(isUserTurn, null, disease));
                waitTime += w + a + TimeBetweenAction;
            }
        }
    }

    /// <summary>The hit step: a streak to the disease, and the hit with its number when it lands.</summary>
    public virtual void ShowHitDisease(HitDiseaseResult diseaseResult, SquadMember member, float timeForTrail)
    {
        if (Stage.StageIsOver)
        {
            Drop(diseaseResult);
            return;
        }

        var node = Stage.GetDiseaseNode(diseaseResult.Disease);
        float d = ShowTrail(member, AbilityZone.Biomap, node);
        Sound("HealthConditionPanel_ZoomIn");
        string text =
            member.ContainBuff(BuffType.Blind) && diseaseResult.TotalDamage == 0 ? Say("Miss")
            : diseaseResult.MasteryDamage != 0
                ? Say("DamageMastery", diseaseResult.TotalDamage, diseaseResult.MasteryDamage)
            : Say("Damage", diseaseResult.BaseDamage);
        Later(
            d,
            () =>
            {
                Land(diseaseResult);
                // A disease that is held or locked takes nothing from the hit.
                Texts.ShowInfoTextOnDisease(node, diseaseResult.WasIgnored ? Say("Miss") : text, 1);
                Sound("HealthConditionPanel_Node_Bought");
                Sound($"{Origins.Of(member)}_Impact");
            }
        );
    }

    /// <summary>The spill of a capture's excess onto the disease that follows: it lands here, not in a hit step.</summary>
    public void ShowOverflow(HitDiseaseResult endResult, SquadMember member)
    {
        Log.Info("SHOW OVERFLOW");
        var node = Stage.GetDiseaseNode(endResult.Disease);
        float d = ShowTrail(member, AbilityZone.Biomap, node);
        Later(
            d,
            () =>
            {
                Land(endResult);
                Texts.ShowInfoTextOnDisease(node, Say("Overflow", endResult.TotalDamage), 1);
                Sound("HealthConditionPanel_Node_Bought");
            }
        );
    }
}
