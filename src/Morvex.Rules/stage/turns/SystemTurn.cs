namespace zudeviduduvoze.morvex.stage;

/// <summary>A body system as a turn actor. On its turn, each disease newly captured on it strikes the other side once.</summary>
public sealed class SystemTurn : TurnBasedObject
{
    /// <summary>The damage argument of <see cref="HitSystem"/> that stands for the strike of the system's own turn.</summary>
    public const float OwnTurnDamage = -1;

    private readonly Stage stage;

    public SystemTurn(Stage stage, SystemName system, int speed, int startTurnMeter)
    {
        this.stage = stage;
        System = system;
        Speed = speed;
        Current = startTurnMeter;
    }

    public SystemName System { get; }

    private IEnumerable<Disease> Diseases => stage.HealthConditionDictionary.GetDiseasesBySystem(System);

    /// <summary>What a side would deal here: with one given disease, or else with all it holds that have yet to strike.</summary>
    public SystemTurnDiseaseInfo GetNextDamage(IStagePlayer player, Disease? diseaseActivated = null)
    {
        int impact = player.Squad.TotalImpact;
        int baseDamage = 0;
        foreach (var disease in diseaseActivated is null ? GetPendingDiseases(player) : [diseaseActivated])
            baseDamage += (int)(disease.DiseaseMetaData.Damage * impact);

        int buffDamage = 0;
        if (ContainBuff(player, BuffType.SystemOffenceUp))
            buffDamage += ApplyBuffToValue(baseDamage, BuffType.SystemOffenceUp);
        if (ContainBuff(player.Opponent, BuffType.SystemOffenceDown))
            buffDamage += ApplyBuffToValue(baseDamage, BuffType.SystemOffenceDown);
        return new SystemTurnDiseaseInfo(baseDamage, buffDamage);
    }

    /// <summary>The diseases a side holds here that have yet to strike: those that its next strike deals with.</summary>
    public IReadOnlyList<Disease> GetStrikingDiseases(IStagePlayer player) => [.. GetPendingDiseases(player)];

    public SystemTurnDiseaseInfo GetDamageForDisease(Disease disease, IStagePlayer player) =>
        GetNextDamage(player, disease);

    /// <inheritdoc cref="BuffInfo.GetChange"/>
    public static int ApplyBuffToValue(int value, BuffType buffType) => BuffInfo.Instance.GetChange(value, buffType);

    /// <summary>A side strikes the other's health on this system, never for more than is left.</summary>
    /// <param name="damage">
    /// An ability's damage, or <see cref="OwnTurnDamage"/>, which also regenerates and spends the striking diseases.
    /// </param>
    public void HitSystem(IStagePlayer player, float damage)
    {
        float dealt = damage > OwnTurnDamage ? damage : GetNextDamage(player).Total;
        var target = player.GetOpponentAnatomyManager();
        int health = target.CurrentHealth();
        var points = new AnatomyPoints();
        points.UpdateValueBySystem(System, Math.Abs(dealt) > health ? -health : -dealt);
        target.HitAnatomy(points, forceUpdate: false);

        if (damage != OwnTurnDamage)
            return;
        ApplySystemRegeneration(player, applyDamageToDiseases: true);
        foreach (var disease in GetPendingDiseases(player))
            disease.ActivatedOnSystemTurn = true;
    }

    /// <summary>What a side's regeneration buff takes off the other side's damage on the free diseases here.</summary>
    public List<SystemRegenerationInfo> ApplySystemRegeneration(IStagePlayer player, bool applyDamageToDiseases)
    {
        var results = new List<SystemRegenerationInfo>();
        if (!ContainBuff(player, BuffType.SystemRegeneration))
            return results;

        var conditions = stage.ConditionManager;
        float share = BuffInfo.Instance.GetBuffValue(BuffType.SystemRegeneration);
        foreach (var disease in Diseases.Where(disease => !conditions.ActiveDisease.ContainsKey(disease)))
        {
            if (conditions.GetBalance(disease, player.Opponent) is > 0 and var balance)
                results.Add(new SystemRegenerationInfo(disease, (int)(share * balance)));
        }

        if (applyDamageToDiseases)
        {
            foreach (var result in results)
                conditions.HitDisease(result.Disease, player.Opponent, -result.DamageRemoved);
        }
        return results;
    }

    public override void CheckBuffStatus(IStagePlayer stage, AiPathFinding aiPathFinding)
    {
        CheckBuffStatusForPlayer(stage, aiPathFinding);
        CheckBuffStatusForPlayer(stage.Opponent, aiPathFinding);
    }

    /// <summary>Also counts down the locks on this system's diseases.</summary>
    public override void TurnCompleted()
    {
        base.TurnCompleted();
        foreach (var disease in Diseases)
            disease.OnSystemTurnCompleted();
    }

    public override string ToString() => System.ToString();

    /// <summary>Suspends the taunt or stealth placed here against a side for as long as it leaves that side no target.</summary>
    private void CheckBuffStatusForPlayer(IStagePlayer player, AiPathFinding aiPathFinding)
    {
        var taunt = GetBuffInfo(player.Opponent, BuffType.SystemTaunt);
        var stealth = GetBuffInfo(player.Opponent, BuffType.SystemStealth);
        if (taunt is null && stealth is null)
            return;

        if (HasTarget(ignoreTaunt: false, ignoreStealth: false))
        {
            taunt?.Disabled = false;
            stealth?.Disabled = false;
        }
        else if (taunt is not null && HasTarget(ignoreTaunt: true, ignoreStealth: false))
            taunt.Disabled = true;
        else if (stealth is not null && HasTarget(ignoreTaunt: false, ignoreStealth: true))
            stealth.Disabled = true;
        else if (taunt is not null && stealth is not null && HasTarget(ignoreTaunt: true, ignoreStealth: true))
            taunt.Disabled = stealth.Disabled = true;

        bool HasTarget(bool ignoreTaunt, bool ignoreStealth) =>
            aiPathFinding.FindNextDiseaseForPlayer(player, ignoreTaunt, ignoreStealth) is not null;
    }

    private IEnumerable<Disease> GetPendingDiseases(IStagePlayer player)
    {
        foreach (var (disease, holder) in stage.ConditionManager.ActiveDisease)
        {
            if (holder == player && disease.Data.TargetSystem == System && !disease.ActivatedOnSystemTurn)
                yield return disease;
        }
    }
}
