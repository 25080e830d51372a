namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>
/// One use of a doctor's ability. Activation decides which of its actions will run; it then collects the player's
/// targets, runs those actions one after another and settles the doctor's energy. It is never run twice.
/// </summary>
public sealed class StageAbility(DoctorAbility doctorAbility, IStagePlayer source, SquadMember squadMember)
{
    private readonly List<StageAbilityAction> actionsOrder = [];
    private List<StageAbilityInputType> requiredInputs = [];
    private int currentIndex;
    private int currentInputIndex;
    private Progress progress;

    /// <summary>Raised when all targets are in and something will run. A listener must call <see cref="ExecuteCurrent"/>.</summary>
    public event Action<StageAbility>? OnStageAbilityStarted;

    /// <summary>Raised when the use is over, whether or not anything ran.</summary>
    public event Action<StageAbility>? OnStageAbilityCompleted;

    public DoctorAbility DoctorAbility { get; } = doctorAbility;

    /// <summary>The side that uses the ability.</summary>
    public IStagePlayer Source { get; } = source;

    /// <summary>The doctor who uses it.</summary>
    public SquadMember SquadMember { get; } = squadMember;

    /// <summary>Every action of the ability's level in data order, including those that activation dropped.</summary>
    public List<StageAbilityAction> Actions { get; } = [];

    /// <summary>The actions that will run.</summary>
    public IReadOnlyList<StageAbilityAction> ActionsOrder => actionsOrder;

    /// <summary>False when no action will run, or each of them knows that it has nothing to act on.</summary>
    public bool HasAvailableChoices => actionsOrder.Exists(action => action.AllPotentialChoices is not { Count: 0 });

    /// <summary>Rolls the drop rates. To be called once, when all <see cref="Actions"/> have been added.</summary>
    /// <exception cref="InvalidOperationException">A drop rate hangs on a condition that needs a target.</exception>
    public void CompleteActivation()
    {
        // A condition may refer to any other action, so all are bound before the first roll.
        foreach (var action in Actions)
            action.StageAbility = this;

        foreach (var action in Actions)
        {
            action.Disabled = !action.RollDropRate();
            if (!action.Disabled)
                actionsOrder.Add(action);
        }

        requiredInputs =
        [
            .. actionsOrder
                .Where(action => action.RequireUserInput)
                .Select(action => action.StageAbilityInputType)
                .Distinct(),
        ];
        foreach (var action in actionsOrder)
            action.Ability_ActivationCompleted();
    }

    /// <summary>
    /// Takes the next step towards running: asks the player for a target (call again with the answer stored), starts, or
    /// completes at once when the doctor is stunned or every action was dropped. Once it has started or completed, a
    /// further call, such as a second press of its button, does nothing.
    /// </summary>
    public void Execute()
    {
        if (progress != Progress.Choosing)
            return;

        if (currentInputIndex < requiredInputs.Count && Source.GetStage().Controller is { } controller)
            controller.AskforUserInput(this, requiredInputs[currentInputIndex++], isAutoExecute: true);
        else if (actionsOrder.Count == 0 || SquadMember.ContainBuff(BuffType.Stun))
            CompleteAbility();
        else
        {
            progress = Progress.Started;
            OnStageAbilityStarted?.Invoke(this);
        }
    }

    /// <summary>Takes back the last question, after the player has cancelled it.</summary>
    public void ResetInput() => currentInputIndex = Math.Max(currentInputIndex - 1, 0);

    /// <summary>
    /// Runs the first action, once the use has started. From here on the ability drives itself to its end, and a later
    /// call does nothing.
    /// </summary>
    public void ExecuteCurrent()
    {
        if (progress != Progress.Started)
            return;

        progress = Progress.Running;
        RunCurrent();
    }

    /// <summary>Ends the use: spends this ability's energy, then charges each of the doctor's abilities by one.</summary>
    public void CompleteAbility()
    {
        if (progress == Progress.Completed)
            return;

        progress = Progress.Completed;
        OnStageAbilityCompleted?.Invoke(this);
        SquadMember.AbilitiesEnergy.SingleOrDefault(energy => energy.DoctorAbility == DoctorAbility)?.CurrentEnergy = 0;
        SquadMember.AddEnergy();
    }

    /// <summary>The diseases that this use has hit, once for each hit.</summary>
    public List<Disease> GetAllDiseaseAttacked() => [.. GetAttackedDiseases(actionsOrder)];

    /// <summary>The diseases that this use has hit and that its side now holds, once for each hit.</summary>
    /// <param name="checkSpecificAction">Looks at this action only.</param>
    public List<Disease> GetAllCapturedDiseasesOnTurn(StageAbilityAction? checkSpecificAction = null)
    {
        var conditions = Source.GetStage().ConditionManager;
        return
        [
            .. GetAttackedDiseases(checkSpecificAction is null ? actionsOrder : [checkSpecificAction])
                .Where(disease => conditions.IsHeldBy(disease, Source)),
        ];
    }

    private static IEnumerable<Disease> GetAttackedDiseases(List<StageAbilityAction> actions) =>
        actions
            .Where(action => action is HitDisease or Assist or ChainDisease)
            .SelectMany(action => action.AffectedDiseases);

    private void ContinueAfter(StageAbilityAction action)
    {
        action.OnAbilityActionCompleted -= ContinueAfter;
        if (++currentIndex < actionsOrder.Count && !Source.GetStage().StageTurnManager.IsSomeoneDead())
            RunCurrent();
        else
            CompleteAbility();
    }

    private void RunCurrent()
    {
        var action = actionsOrder[currentIndex];
        action.OnAbilityActionCompleted += ContinueAfter;
        action.Execute();
    }

    /// <summary>How far the use has come; it only moves forward.</summary>
    private enum Progress
    {
        Choosing,
        Started,
        Running,
        Completed,
    }
}
