namespace Morvex.Harness;

/// <summary>
/// A match controller as the match screen is one: it answers each question for a target with the first that is
/// offered, and has each action shown by its view, noting every result that lands. Without views, results land at once.
/// </summary>
public sealed class ShowingController(bool shows) : IStageController
{
    public List<ResultBase?> Landed { get; } = [];

    /// <summary>What went against the rules: a result passed twice, or after its action was over.</summary>
    public List<string> Faults { get; } = [];

    public List<string> Shown { get; } = [];

    /// <summary>How long each shown action took, in seconds of game time, by script.</summary>
    public Dictionary<string, double> Durations { get; } = [];

    public void AskforUserInput(StageAbility stageAbility, StageAbilityInputType inputType, bool isAutoExecute)
    {
        if (inputType == StageAbilityInputType.System)
            AbilityTargets.Choose(stageAbility, AbilityTargets.GetSystems(stageAbility)[0]);
        else
            AbilityTargets.Choose(stageAbility, AbilityTargets.GetDoctors(stageAbility, inputType)[0]);
        if (isAutoExecute)
            stageAbility.Execute();
    }

    public void PresentAction(StageAbilityAction action)
    {
        var view = shows ? EffectManager.Instance?.GetAbilityUIById(action.GetType().FullName!) : null;
        if (view is null)
        {
            action.Ability_Execute(null);
            action.AbilityExecutionCompleted();
            return;
        }

        Shown.Add(action.GetType().Name);
        bool over = false;
        var started = Time.Now;
        view.OnAbilityDamageReady += result =>
        {
            if (over)
                Faults.Add($"{action.GetType().Name} passed a result after it was over");
            if (result is not null && Landed.Contains(result))
                Faults.Add($"{action.GetType().Name} passed {result.GetType().Name} twice");
            Landed.Add(result);
            action.Ability_Execute(result);
            EffectManager.Instance?.Stage?.UpdateAllConditions();
        };
        view.OnAbilityCompleted += () =>
        {
            over = true;
            Durations[action.GetType().Name] = Time.Now - started;
            view.ClearListeners();
            action.AbilityExecutionCompleted();
        };
        view.Execute(action);
    }
}
