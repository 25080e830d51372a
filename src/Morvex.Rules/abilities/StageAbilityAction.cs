namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>
/// One step of an ability. A script first computes its results without touching the match; they are then applied, all at
/// once without a match controller, or one by one as the controller shows them. This base class does nothing, and stands
/// in for an action that has no script.
/// </summary>
public partial class StageAbilityAction(AbilityActionData abilityActionData)
{
    /// <summary>Raised once the action has been started.</summary>
    public event Action<StageAbilityAction>? OnAbilityActionExecuted;

    /// <summary>Raised when the action has finished, or was skipped by its run-time roll.</summary>
    public event Action<StageAbilityAction>? OnAbilityActionCompleted;

    public AbilityActionData AbilityActionData { get; } = abilityActionData;

    public StageAbility StageAbility
    {
        get => field ?? throw new InvalidOperationException("The action's ability has not been activated.");
        internal set;
    }

    /// <summary>The side that plays the action.</summary>
    public IStagePlayer Source => StageAbility.Source;

    /// <summary>The kind of target that must be selected before the action runs.</summary>
    public StageAbilityInputType StageAbilityInputType { get; protected init; }

    public SystemName SelectedSystem { get; set; }

    public Disease? SelectedDisease { get; set; }

    public SquadMember? SelectedSquadMember { get; set; }

    public List<SystemName> AffectedSystems { get; } = [];

    public List<Disease> AffectedDiseases { get; } = [];

    public List<SquadMember> AffectedSquadMembers { get; } = [];

    /// <summary>What the action could act on at activation; null for a script that does not work this out.</summary>
    public IReadOnlyList<object>? AllPotentialChoices { get; protected set; }

    /// <summary>Whether the data names a script that does not exist.</summary>
    public bool IsGeneric { get; internal set; }

    /// <summary>Whether activation dropped the action.</summary>
    public bool Disabled { get; internal set; }

    /// <summary>Whether the action has finished or was skipped.</summary>
    public bool Executed { get; private set; }

    public bool FailedRunTimeDrop { get; private set; }

    /// <summary>Whether the action has run and did something.</summary>
    public virtual bool ProducedResult => false;

    /// <summary>
    /// Whether the action can change a side's health now through diseases that are held, so that it is worth playing
    /// when no disease is left to hit.
    /// </summary>
    public virtual bool ActsOnHeldDiseases => false;

    /// <summary>Whether the ability must ask the player for this action's target. Diseases are selected beforehand.</summary>
    public bool RequireUserInput =>
        Stage.Controller is not null
        && Source.StagePlayerType == StagePlayerType.Player
        && StageAbilityInputType
            is StageAbilityInputType.Squad
                or StageAbilityInputType.EnemySquad
                or StageAbilityInputType.System;

    /// <summary>The place in data order, counted from 1.</summary>
    public int CurrentPosition => StageAbility.Actions.IndexOf(this) + 1;

    protected internal Stage Stage => Source.GetStage();

    protected ConditionManager Conditions => Stage.ConditionManager;

    /// <summary>The change that a buff makes to a value.</summary>
    public static int ApplyBuffToValue(int value, BuffType buffType) => BuffInfo.Instance.GetChange(value, buffType);

    public static string GetDescription(AbilityActionData abilityActionData) =>
        $"Default description content for ability {abilityActionData.AbilityAction.Name}.";

    /// <param name="position">A place in data order, counted from 1.</param>
    public StageAbilityAction? GetByPosition(int position) => StageAbility.Actions.ElementAtOrDefault(position - 1);

    /// <summary>The action before this one in data order, whether or not it ran.</summary>
    public StageAbilityAction? GetPrevious() => GetByPosition(CurrentPosition - 1);

    /// <summary>The selected system, or else the system of the selected disease.</summary>
    public SystemName GetSelectedSystemByDefault() =>
        SelectedSystem != SystemName.Undefined ? SelectedSystem : SelectedDisease?.TargetSystem ?? SystemName.Undefined;

    /// <summary>Rolls the run-time drop rate, computes the results and has them applied.</summary>
    public void Execute()
    {
        if (
            AbilityActionData.RunTimeDropRate > 0
            && !QLRandom.DealRandomBasedOnOdds(AbilityActionData.RunTimeDropRate, 100)
        )
        {
            FailedRunTimeDrop = true;
            AbilityExecutionCompleted();
            return;
        }

        Ability_PreExecute();
        if (Stage.Controller is { } controller)
        {
            controller.PresentAction(this);
        }
        else
        {
            Ability_Execute(null);
            AbilityExecutionCompleted();
        }
        OnAbilityActionExecuted?.Invoke(this);
    }

    /// <summary>Applies one of the action's results to the match; all of them for null.</summary>
    public virtual void Ability_Execute(ResultBase? result) { }

    /// <summary>Finishes the action, after which its ability moves on.</summary>
    public void AbilityExecutionCompleted()
    {
        Executed = true;
        OnAbilityActionCompleted?.Invoke(this);
    }

    /// <summary>Called at the end of activation if the action was kept.</summary>
    protected internal virtual void Ability_ActivationCompleted() { }

    /// <summary>Computes the results, with every random draw, and changes nothing in the match.</summary>
    protected virtual void Ability_PreExecute() { }

    /// <summary>The results that a call of <see cref="Ability_Execute"/> stands for.</summary>
    protected static IEnumerable<T> ResultsToApply<T>(ResultBase? result, IEnumerable<T> all)
        where T : ResultBase =>
        result switch
        {
            null => all,
            T own => [own],
            _ => [],
        };

    /// <summary>The buffs on an actor that the other side placed.</summary>
    protected IEnumerable<ActiveBuffInfo> GetForeignBuffs(TurnBasedObject actor) =>
        actor.ActiveBuffs.Where(buff => buff.Source != Source);

    internal bool RollDropRate()
    {
        int dropRate = AbilityActionData.DropRate;
        if (!IsChance(dropRate) || (this is ChainDisease && Stage.Switches.ForceChainLightning))
            return true;

        if (AbilityActionData.AbilityActionDataCondition is { } condition && IsChance(condition.DropRate))
        {
            if (!CanDecideDropRate(condition.ConditionType))
                throw new InvalidOperationException(
                    $"Cannot EvaluateCondition on {condition.ConditionType} for DropRate."
                );
            if (EvaluateCondition(null, SystemName.Undefined, null))
                dropRate = condition.DropRate;
        }
        return QLRandom.DealRandomBasedOnOdds(dropRate, 100);
    }

    // The data writes "always" as 0 as well as 100.
    private static bool IsChance(int percent) => percent is > 0 and < 100;
}
