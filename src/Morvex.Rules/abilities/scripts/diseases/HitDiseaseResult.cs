namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>One hit on a disease, worked out from the state before its action began.</summary>
public sealed class HitDiseaseResult : ResultBase
{
    public required Disease Disease { get; init; }

    /// <summary>The part that comes from the doctor's knowledge; for a spill, all of it.</summary>
    public int BaseDamage { get; init; }

    public int MasteryDamage { get; init; }

    public int TotalDamage => BaseDamage + MasteryDamage;

    /// <summary>The capturing hit whose excess this one carries on.</summary>
    public HitDiseaseResult? SpilledFrom { get; init; }

    public bool IsOverflow => SpilledFrom is not null;

    /// <summary>Whether the hit is expected to capture the disease.</summary>
    public bool IsCaptured { get; internal set; }

    /// <summary>What the disease deals to its body system at once if the hit captures it.</summary>
    public float ActivateDamage { get; internal set; }

    /// <summary>Set once the hit has landed for nothing: the disease was locked, or an earlier hit had captured it.</summary>
    public bool WasIgnored { get; private set; }

    /// <summary>Lands the hit. The disease strikes its system only when this very hit captures it.</summary>
    internal void Apply(IStagePlayer source)
    {
        var stage = source.GetStage();
        var conditions = stage.ConditionManager;
        WasIgnored = !conditions.AcceptsHit(Disease, source) || SpilledFrom is { WasIgnored: true };
        if (WasIgnored)
            return;

        conditions.HitDisease(Disease, source, TotalDamage);
        if (ActivateDamage > 0 && conditions.HasCondition(Disease))
        {
            Disease.ActivatedOnCapture = true;
            stage.StageTurnManager.GetSystemTurn(Disease.TargetSystem)?.HitSystem(source, ActivateDamage);
        }
    }
}
