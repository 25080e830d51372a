/*
 * Turns a StageData definition into a playable stage, for the side that kills or the side that
 * cures. The constructor stores the definition, sizes the health pools and applies the tuning
 * overrides. Start then builds the opening state, unless the stage was loaded, schedules the
 * opponent's orders and hands over to the base class. From then on GetCustomGameOverInfo compares
 * the objective's arguments with the stage day, the items done and the body's state. Almost every
 * member reads Config, so the definition has to be in place before any of them is used.
 */
using System.Globalization;
using zudeviduduvoze.morvex.utils;

namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// A real-time stage that its definition configures whole. The player's side is the patient's body: the conditions that
/// either side buys work on it, and the stage ends by the definition's objective or by the patient's death.
/// </summary>
public sealed class GenericStage : Stage
{
    /// <summary>The days that one step of the fast-forward at the start runs.</summary>
    public const int FastForwardDays = 5;

    /// <summary>The most steps the fast-forward runs before it gives up on its goal.</summary>
    public const int MaxFastForwardSteps = 60;

    /// <summary>
    /// The comparison is strict: a system at 0.05 counts as dead, one at exactly 0.1 does not.
    /// </summary>
    private const float DeadSystemHealth = 0.1f;
    private const float SystemPool = 100;

    private StageInfo? stageInfo;

    public GenericStage(IAnatomyManager anatomyManager, string victimName, StageData stageData)
        : base(
            anatomyManager,
            StageDifficulty.Undefined,
            StageId.GenericStage,
            victimName,
            stageData.StageConfig.StageMode,
            playerAnatomyManager: anatomyManager
        )
    {
        // Has to come before the lines below, because Config reads StageData and would throw while
        // it is null.
        StageData = stageData;
        Gender = Config.GenderType;
        var systems = StageUtils.GetStandardSystemsList();
        AddAvailableSystem(systems);
        // The body's total grows with the number of systems, at 100 each: eight systems give 800.
        anatomyManager.TotalHealth = SystemPool * systems.Count;
        // The opponent has no body in a real-time stage, so its side is never beaten.
        GetOpponentAnatomyManager().TotalHealth = 1;
        GameEventsManager.Add(new SystemsCollapse(this));
        // Subscribed before SetUp adds the pre-existing conditions, so that those get their timers
        // started too. Dispose removes the handler.
        ConditionManager.OnConditionAdded += StartCondition;

        // On the Cure side the doctor's visit is held back here, and Start executes it once the
        // opening state is built.
        if (StageMode == StageMode.Cure)
            GoToDoctorEvent?.Stop();
        else if (
            Config.Objective
            is StageConfigObjectiveType.KillTerminateAllSystems
                or StageConfigObjectiveType.KillTerminateAllSystemsInLessThan
        )
            PlayerAnatomyManager.UpdateOverallHealthSettings(0, 0);
        // Runs in the constructor, so a loaded stage gets the overrides as well, although Start
        // skips SetUp for it.
        ProcessBalanceModifierOverrides();
    }

    public StageConfig Config => StageData!.StageConfig;

    /// <summary>
    /// Created on first use and then kept, so callers share one instance.
    /// </summary>
    public StageInfo StageInfo => stageInfo ??= new StageInfo();

    /// <summary>
    /// For these three objectives -1 stands in place of a percentage; the others keep the base
    /// calculation.
    /// </summary>
    public override float CurrentRecoveryProgress =>
        Config.Objective
            is StageConfigObjectiveType.CureDiagnosisXDiseases
                or StageConfigObjectiveType.CureTreatXDiseases
                or StageConfigObjectiveType.KillRace
            ? -1
            : base.CurrentRecoveryProgress;

    public override string ObjectiveValue =>
        Config.Objective switch
        {
            StageConfigObjectiveType.KillTerminateVictim or StageConfigObjectiveType.KillTerminateVictimInLessThan =>
                FormattableString.Invariant($"{PlayerAnatomyManager.OverallHealth()}%"),
            StageConfigObjectiveType.KillTerminateAllSystems
            or StageConfigObjectiveType.KillTerminateAllSystemsInLessThan => FormattableString.Invariant(
                $"{DeadSystems}/8"
            ),
            _ => "",
        };

    /// <summary>
    /// Matches the numeric values of the objective enum, so renumbering its members would change
    /// the labels without a compile error. Objectives with related goals share a label, as 100 and
    /// 102 do.
    /// </summary>
    public override string ObjectiveDesc =>
        ResourceManager.GetValue(
            (int)Config.Objective switch
            {
                100 or 102 => "StageHud.ObjectivePanel.Health",
                101 or 103 => "StageHud.ObjectivePanel.Systems",
                200 or 205 => "StageHud.ObjectivePanel.Recovery",
                201 or 203 => "StageHud.ObjectivePanel.Treated",
                202 or 204 => "StageHud.ObjectivePanel.Diagnosis",
                _ => "",
            }
        );

    /// <summary>
    /// The remainder is not held at zero. With a limit of 30 days it shows 5 on day 25 and would
    /// show -1 on day 31.
    /// </summary>
    public override string ObjectiveValue2 =>
        Config.Argument2.ArgumentType == StageArgumentType.Undefined
            ? base.ObjectiveValue2
            : GetObjectiveValue2().ToString(CultureInfo.InvariantCulture);

    public override string ObjectiveDesc2 =>
        Config.Argument2.ArgumentType switch
        {
            StageArgumentType.Undefined => base.ObjectiveDesc2,
            StageArgumentType.Days => ResourceManager.GetValue("StageHud.ObjectivePanel.DaysLeft"),
            StageArgumentType.TimeInSeconds => ResourceManager.GetValue("StageHud.ObjectivePanel.TimeLeft"),
            StageArgumentType.BioPoints => ResourceManager.GetValue("StageHud.ObjectivePanel.BioPoints"),
            _ => "",
        };

    /// <summary>
    /// The text is looked up by the enum member's name, so renaming an objective also needs a new
    /// resource key. Numbers are written in the invariant culture, so 2.5 keeps its point in any
    /// locale.
    /// </summary>
    public override string StageObjective =>
        ResourceManager
            .GetValue($"GenericStage.Objective.{Config.Objective}")
            .Replace("[name]", VictimName, StringComparison.Ordinal)
            .Replace(
                "[arg1]",
                Config.Argument1.ArgumentValue.ToString(CultureInfo.InvariantCulture),
                StringComparison.Ordinal
            )
            .Replace(
                "[arg2]",
                Config.Argument2.ArgumentValue.ToString(CultureInfo.InvariantCulture),
                StringComparison.Ordinal
            );

    public override bool ShowObjectivePanel => true;

    public override bool IsPartialMode => Config.PartialMode;

    /// <summary>The diseases treated for good, or the diagnoses finished, that the objective counts.</summary>
    public int ItemsDone =>
        Config.Objective switch
        {
            StageConfigObjectiveType.CureTreatXDiseases or StageConfigObjectiveType.CureTreatXDiseasesInLessThan =>
                ConditionManager
                    .HealthConditions.OfType<Disease>()
                    .Count(disease => disease.CurrentTreatment is { IsEffective: true }),
            StageConfigObjectiveType.CureDiagnosisXDiseases
            or StageConfigObjectiveType.CureDiagnosisXDiseasesInLessThan => ConditionManager.HealthConditions.Count(
                condition => condition.Data.Type == HealthConditionType.Diagnosis && condition.Completed
            ),
            _ => 0,
        };

    /// <summary>
    /// Serves both the objective panel and the end check, so the two agree on which systems are
    /// dead.
    /// </summary>
    private int DeadSystems =>
        PlayerAnatomyManager.GetSystemsInfoList().Count(system => system.Health < DeadSystemHealth);

    /// <summary>What is left of the second argument: seconds or days; -1 for other kinds.</summary>
    public float GetObjectiveValue2() =>
        Config.Argument2.ArgumentType switch
        {
            StageArgumentType.TimeInSeconds => (int)Config.Argument2.ArgumentValue - TotalElapsedTime,
            StageArgumentType.Days => (int)Config.Argument2.ArgumentValue - TimeInDays,
            _ => -1,
        };

    /// <summary>Applies the definition's changes to the tuning values, in order.</summary>
    public void ProcessBalanceModifierOverrides()
    {
        // Each override works on the value left by the one before it. Two multipliers of 2 and 1.5
        // on a value of 10 give 20 and then 30, while a later plain override replaces the result.
        foreach (var item in StageData!.BalanceModifierOverrideItem)
        {
            // The lookup is case-sensitive and finds public properties only. An unknown name or a
            // property without a setter is logged and skipped, and the remaining overrides still
            // apply.
            if (typeof(BalanceModifier).GetProperty(item.Name) is not { CanWrite: true } field)
            {
                RulesLog.Warning($"GENERIC STAGE - no tuning value is named {item.Name}");
                continue;
            }
            bool multiply = item.OverrideType == BalanceModifierOverrideType.Multiplier;
            object? current = field.GetValue(BalanceModifier);
            // The result keeps the property's own type, which SetValue needs. A flag ignores the
            // override type and is true for any value but 0. Whole numbers round halves to the
            // even neighbour: 5 times 0.5 is 2.5 and becomes 2, while 7 times 0.5 is 3.5 and
            // becomes 4. Any other type, or a null value, throws and so stops the construction of
            // the stage.
            object value = current switch
            {
                bool => item.Value != 0,
                int whole => (int)Math.Round(multiply ? item.Value * whole : item.Value, MidpointRounding.ToEven),
                float real => multiply ? item.Value * real : item.Value,
                _ => throw new InvalidOperationException($"The tuning value {item.Name} is of an unknown kind."),
            };
            field.SetValue(BalanceModifier, value);
        }
    }

    /// <summary>Aiming the opponent at body systems has no effect in this game.</summary>
    public void ChangeKillAiConfig(KillAiConfig killAiConfig) { }

    /// <summary>Applies a timed aim once its day has come, and then drops its routine.</summary>
    public void ChangeKillAiConfigAtDay(KillAiConfig killAiConfig, StageRoutineAction routineAction)
    {
        // The fraction is cut off, so a trigger of 12.7 is due from day 12. Returning early leaves
        // the routine in place to try again on its next run.
        if (TimeInDays < (int)killAiConfig.KillAiConfigTrigger.ArgumentValue)
            return;
        ChangeKillAiConfig(killAiConfig);
        StageRoutineAction.Remove(routineAction);
    }

    public override void Start()
    {
        // A loaded stage skips the set-up, which would otherwise add the starting conditions and
        // random items to it again.
        if (!IsLoad)
            SetUp();

        if (StageMode == StageMode.Cure && GoToEmergencyRoomEvent is { } emergency)
        {
            // Ends the pause that SetUp put on the emergency room for the fast-forward. The
            // doctor's visit then runs only if it has not already happened during those simulated
            // days.
            emergency.Resume();
            if (GoToDoctorEvent is { Executed: false } visit)
                visit.Execute(fromRandomizer: false);
        }
        // Also runs for a loaded stage, and comes after SetUp, so no order given here can act
        // during the fast-forward.
        ScheduleOpponent();
        if (Config.LockInEmergencyRoom && GoToEmergencyRoomEvent is { } room)
        {
            room.LockEmergencyRoomExit = true;
            room.Execute(fromRandomizer: false);
        }
        base.Start();
    }

    /// <summary>The end by the objective, or by the patient's death; null while the stage goes on.</summary>
    public override GameOverInfo? GetCustomGameOverInfo()
    {
        var objective = Config.Objective;
        var (first, second) = (Config.Argument1, Config.Argument2);
        // The guard applies to all three objectives of the first case. With a limit of 30, day 29
        // leaves 1 and the stage goes on; day 30 leaves 0 and is lost. Being checked first, the
        // deadline beats a victory reached on the same day.
        switch (objective)
        {
            case StageConfigObjectiveType.KillTerminateVictimInLessThan
            or StageConfigObjectiveType.KillTerminateAllSystemsInLessThan
            or StageConfigObjectiveType.CureReachFullRecoveryInLessThan when first.ArgumentValue - TimeInDays <= 0:
                return new(GameOver: true, UserWon: false);
            // The day limit is tested before the count, so finishing the last item on the final
            // day still loses. Reaching the count returns before the death check below, so it wins
            // even if the patient dies at the same moment. With 3 items asked for, the third one
            // leaves 0 and wins.
            case StageConfigObjectiveType.CureTreatXDiseases
            or StageConfigObjectiveType.CureDiagnosisXDiseases
            or StageConfigObjectiveType.CureTreatXDiseasesInLessThan
            or StageConfigObjectiveType.CureDiagnosisXDiseasesInLessThan:
                if (second.ArgumentType == StageArgumentType.Days && second.ArgumentValue - TimeInDays <= 0)
                    return new(GameOver: true, UserWon: false);
                if (first.ArgumentValue - ItemsDone <= 0)
                    return new(GameOver: true, UserWon: true);
                break;
        }

        bool dead = PlayerAnatomyManager.OverallProgress() <= 0;
        bool allSystemsDown = DeadSystems == PlayerAnatomyManager.GetSystemsInfoList().Count;
        // Death ends the stage under every objective that gets this far, won for Kill and lost for
        // Cure. Losing all systems counts only when the objective asks for it.
        if (StageMode == StageMode.Kill)
        {
            bool systemsObjective =
                objective
                is StageConfigObjectiveType.KillTerminateAllSystems
                    or StageConfigObjectiveType.KillTerminateAllSystemsInLessThan;
            return dead || (systemsObjective && allSystemsDown) ? new(GameOver: true, UserWon: true) : null;
        }
        return dead ? new(GameOver: true, UserWon: false) : null;
    }

    public override void Dispose()
    {
        // Without this, a condition manager that outlives the stage would keep it referenced and
        // go on starting conditions through it.
        ConditionManager.OnConditionAdded -= StartCondition;
        base.Dispose();
    }

    /// <summary>
    /// The order matters: conditions and locks are in place before the opponent acts, and the
    /// health adjustments come after everything that may change health.
    /// </summary>
    private void SetUp()
    {
        var conditions = ConditionManager;
        if (Config.PreExistingConditions.Count > 0)
        {
            foreach (string name in Config.PreExistingConditions)
            {
                if (Named(name) is { } condition)
                    conditions.AddCondition(condition, showMessage: true, initCondition: true);
            }
            // One commit covers the whole batch. Names that were not found have been logged and
            // left out.
            conditions.CommitConditions();
        }
        foreach (string name in Config.LockedConditions)
        {
            if (Named(name) is { } condition)
                condition.StageLocked = true;
        }

        if (StageMode == StageMode.Cure)
        {
            // Keeps the emergency room out of the simulated days; Start resumes it afterwards.
            GoToEmergencyRoomEvent?.Stop();
            // Started before the fast-forward, whose goals depend on what happens to the patient
            // while the opponent plays.
            if (AI is { } ai)
                ai.Start();
            else
                RulesLog.Warning("GENERIC STAGE - the stage has no rule-based opponent to start");
            FastForward();
            // Comes after the fast-forward because the objective's limits are compared with
            // TimeInDays, and up to 300 simulated days should not use them up.
            ResetStageTime();
        }
        else
        {
            // On the Kill side the opponent stays idle until a Start order from the definition
            // comes due.
            AI?.Stop();
        }

        foreach (var item in Config.RandomItems)
        {
            if (
                item.HealthConditionType
                is not (
                    HealthConditionType.Disease
                    or HealthConditionType.RiskFactors
                    or HealthConditionType.Lifestyle
                    or HealthConditionType.IntensiveCare
                )
            )
                continue;
            var random = new AutoUpgradeHealthCondition("", this, item.HealthConditionType, odds: 0);
            // The same object is executed Amount times, so 3 asks for three items and zero asks
            // for none.
            for (int time = 0; time < item.Amount; time++)
                random.Execute(fromRandomizer: false);
        }

        if (Config.NormalizeValue > 0)
            StageUtils.RegulateSystemsHealth(
                this,
                new RegulateSystemItem(StageDifficulty.Undefined, (int)Config.NormalizeValue),
                (int)Config.NormalizeDistance,
                force: false
            );
        // Set last, so an explicit health replaces whatever the normalization gave that system. A
        // system the body does not have is passed over.
        foreach (var health in Config.Healths)
        {
            if (PlayerAnatomyManager.GetSystemInfoByName(health.SystemName) is { } system)
                system.Hp = health.Health;
        }
    }

    /// <summary>Runs the stage ahead until the patient has seen a doctor or has enough diseases, within a bound.</summary>
    private void FastForward()
    {
        if (Config.KillAiReachCount <= 0 && !Config.KillAiReachDoctor)
            return;
        for (int step = 0; step < MaxFastForwardSteps; step++)
        {
            // The goal is tested before each step, so one already met costs no days, and one met
            // during the second step stops the run at 10. The doctor goal takes precedence over
            // the disease count, and a stage without a doctor event counts it as reached.
            if (
                Config.KillAiReachDoctor
                    ? GoToDoctorEvent is not { Executed: false }
                    : DiseaseCount >= Config.KillAiReachCount
            )
                return;
            Simulate(FastForwardDays, resetCounter: !Config.KillAiReachDoctor);
        }
        RulesLog.Warning(
            $"GENERIC STAGE - the start ran {MaxFastForwardSteps * FastForwardDays} days ahead without reaching its goal"
        );
    }

    private int DiseaseCount =>
        ConditionManager.HealthConditions.Count(condition => condition.Data.Type == HealthConditionType.Disease);

    private void ScheduleOpponent()
    {
        foreach (var command in Config.AiCommands)
        {
            if (command.AiCommandType == AiCommandType.Undefined)
                continue;
            if (AI is not { } ai)
            {
                RulesLog.Warning("GENERIC STAGE - the stage has no rule-based opponent to give orders to");
                // Leaves only this loop; the timed aims below are still registered.
                break;
            }
            // Triggers without a day get day 0, which is due at the first check of orders. A day
            // of 4.9 is cut to 4.
            int day =
                command.ArgumentType.ArgumentType == AiConfigTriggerType.AtTimeInDay
                    ? (int)command.ArgumentType.ArgumentValue
                    : 0;
            // Orders that come due at the same check run in the order of the definition, so a
            // Start listed before a Stop leaves the opponent stopped.
            ai.AddAiCommand(new AiCommand(day, command.AiCommandType == AiCommandType.Start ? ai.Start : ai.Stop));
        }

        foreach (
            var aim in Config
                .KillAiConfig.Where(aim => aim.KillAiConfigTrigger.ArgumentType == AiConfigTriggerType.AtTimeInDay)
                .OrderBy(aim => aim.KillAiConfigTrigger.ArgumentValue)
        )
        {
            // The callback has to pass its own routine along to be removed, so the variable is
            // declared first and captured. It is read only when the callback runs, after the
            // assignment, and each aim has its own variable.
            StageRoutineAction? routine = null;
            routine = new StageRoutineAction(() => ChangeKillAiConfigAtDay(aim, routine!), 1);
            StageRoutineAction.Add(routine);
        }
    }

    /// <summary>
    /// An unknown name gives a warning and null, and the callers skip it, so one misspelt condition
    /// does not stop the stage from starting.
    /// </summary>
    private HealthConditionBase? Named(string name)
    {
        var condition = HealthConditionDictionary.GetConditionByName(name);
        if (condition is null)
            RulesLog.Warning($"GENERIC STAGE - no condition is named {name}");
        return condition;
    }

    /// <summary>A condition that sets in starts its timer, whose repeats and end the condition state then plays.</summary>
    private void StartCondition(ConditionManagerItem item)
    {
        var condition = item.Condition;
        // Removing a handler that is not attached does nothing, so removing before adding leaves
        // each handler attached once, even when the same condition is added again. Otherwise a
        // single update would be handled twice.
        condition.OnConditionUpdate -= ConditionManager.Condition_OnConditionUpdate;
        condition.OnConditionCompleted -= ConditionManager.Condition_OnConditionCompleted;
        condition.OnConditionUpdate += ConditionManager.Condition_OnConditionUpdate;
        condition.OnConditionCompleted += ConditionManager.Condition_OnConditionCompleted;
        // Called after the handlers are attached, so that an event raised while the condition
        // starts is not missed.
        condition.Start();
    }
}
