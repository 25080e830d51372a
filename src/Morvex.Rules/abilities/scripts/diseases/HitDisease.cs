namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Damages diseases. A hit that fills a disease's health captures it, and may spill onto one that follows it.</summary>
public sealed class HitDisease(AbilityActionData row) : StageAbilityDiseaseAction(row, StageAbilityInputType.Disease)
{
    private readonly StageAbilityActionAttributes<AbilityAttributes> attributes = new(row);

    /// <summary>A spill stands right after the hit that causes it.</summary>
    public IReadOnlyList<HitDiseaseResult> HitDiseaseResults { get; private set; } = [];

    public override bool ProducedResult => Executed && HitDiseaseResults.Count > 0;

    /// <summary>One hit: knowledge times <paramref name="abilityStat"/>, raised by mastery and changed by buffs.</summary>
    public static HitDiseaseResult ComputeDiseaseDamage(
        IStagePlayer source,
        SquadMember sourceMember,
        Disease disease,
        float abilityStat
    )
    {
        var stats = sourceMember.Doctor.PassiveAttributes;
        int fromKnowledge = sourceMember.ContainBuff(BuffType.Blind)
            ? 0
            : (int)MathF.Round(stats.Knowledge.Value * abilityStat);
        int fromMastery = (int)MathF.Round(stats.Masteries[disease.TargetSystem].Value * fromKnowledge) - fromKnowledge;

        var buffs = GetDamageBuffs(source, sourceMember, disease).ToList();
        int Buffed(int value) => value + buffs.Sum(buff => ApplyBuffToValue(value, buff));

        // Two halvings of an odd value come to -1, and a hit must never heal. A mastery below 1 stays a penalty.
        int baseDamage = Math.Max(Buffed(fromKnowledge), 0);
        var result = new HitDiseaseResult
        {
            Disease = disease,
            BaseDamage = baseDamage,
            MasteryDamage =
                fromMastery >= 0 ? Math.Max(Buffed(fromMastery), 0) : Math.Clamp(Buffed(fromMastery), -baseDamage, 0),
        };
        SetActivateOnCapture(source, result);
        return result;
    }

    /// <summary>Works out whether a hit will capture its disease, and what the disease then deals at once.</summary>
    public static void SetActivateOnCapture(IStagePlayer source, HitDiseaseResult result)
    {
        var stage = source.GetStage();
        var disease = result.Disease;
        result.IsCaptured =
            stage.Switches.DoDiseaseActivation
            && stage.ConditionManager.AcceptsHit(disease, source)
            && GetExcess(source, result) >= 0;

        float share = disease.DiseaseMetaData.ActivateOnCapture;
        if (result.IsCaptured && share > 0 && stage.StageTurnManager.GetSystemTurn(disease.TargetSystem) is { } system)
            result.ActivateDamage = system.GetNextDamage(source, disease).Total * share;
    }

    public override void Ability_Execute(ResultBase? result)
    {
        foreach (var hit in ResultsToApply(result, HitDiseaseResults))
        {
            hit.Apply(Source);
            AffectedDiseases.Add(hit.Disease);
        }
    }

    protected override void Ability_PreExecute()
    {
        int count = (int)attributes.ForSelection(this).Count.Value;
        if (Parameter == DiseaseSelectionParam.Random)
            SelectedSystem = SystemName.Undefined;
        HitDiseaseResults = [.. GetDiseaseSelection(count, SelectedSystem).SelectMany(PlanHits)];
    }

    private static IEnumerable<BuffType> GetDamageBuffs(IStagePlayer source, SquadMember member, Disease disease)
    {
        if (member.ContainBuff(BuffType.OffenceUp))
            yield return BuffType.OffenceUp;
        if (member.ContainBuff(BuffType.OffenceDown))
            yield return BuffType.OffenceDown;

        if (source.GetStage().StageTurnManager.GetSystemTurn(disease.TargetSystem) is not { } system)
            yield break;
        if (system.ContainBuff(source.Opponent, BuffType.SystemProtectionUp))
            yield return BuffType.SystemProtectionUp;
        if (system.ContainBuff(source, BuffType.SystemProtectionDown))
            yield return BuffType.SystemProtectionDown;
    }

    /// <summary>By how much a hit overshoots what the capture needs; negative when it falls short.</summary>
    private static int GetExcess(IStagePlayer source, HitDiseaseResult hit) =>
        source.GetStage().ConditionManager.GetBalance(hit.Disease, source)
        + hit.TotalDamage
        - hit.Disease.DiseaseHealth(source);

    private IEnumerable<HitDiseaseResult> PlanHits(Disease disease)
    {
        var values = attributes.ForDisease(this, disease);
        if (values.Damage.Value <= 0)
            return [];

        var hit = ComputeDiseaseDamage(Source, StageAbility.SquadMember, disease, values.Damage.Value);
        return hit.IsCaptured && values.Overflow.Value > 0 && PlanSpill(hit, values.Overflow.Value) is { } spill
            ? [hit, spill]
            : [hit];
    }

    private HitDiseaseResult? PlanSpill(HitDiseaseResult capture, float share)
    {
        var free = capture
            .Disease.GetNextDiseases(Stage.HealthConditionDictionary)
            .Where(next => !Conditions.HasCondition(next));
        if (AbilityHelper.ChooseRandomFromList(free, 1) is not [var follower])
            return null;

        var spill = new HitDiseaseResult
        {
            Disease = follower,
            BaseDamage = (int)(share * GetExcess(Source, capture)),
            SpilledFrom = capture,
        };
        SetActivateOnCapture(Source, spill);
        return spill;
    }

    public sealed class AbilityAttributes : MetaAttributesGroup
    {
        /// <summary>The factor on the doctor's knowledge.</summary>
        public MetaAttributeField Damage { get; } = new("Val1");

        public MetaAttributeField Count { get; } = new("Val2");

        /// <summary>The share of a capture's excess that spills over.</summary>
        public MetaAttributeField Overflow { get; } = new("Val3");
    }
}
