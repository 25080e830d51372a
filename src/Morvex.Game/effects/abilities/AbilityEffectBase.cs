namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// Plays an ability action on the match screen and decides when each of its results lands. A view plans its whole
/// sequence when it starts, hands each result back through <see cref="OnAbilityDamageReady"/> as its picture lands, and
/// completes once, only after every result it planned was handed back or dropped.
/// </summary>
public abstract partial class AbilityEffectBase : Component
{
    /// <summary>The gap after each trail before the next step.</summary>
    public const float TimeBetweenAction = 0.1f;

    private readonly HashSet<ResultBase> planned = [];
    private readonly EffectRun run = new();
    private bool completionDue;
    private bool completed = true;

    /// <summary>The short class names of the action scripts that this view shows.</summary>
    public required IReadOnlyList<string> Ids { get; init; }

    /// <summary>Raised once, when the sequence is over.</summary>
    public event Action? OnAbilityCompleted;

    /// <summary>Raised with the result whose picture has just landed, or with null to apply all of them at once.</summary>
    public event Action<ResultBase?>? OnAbilityDamageReady;

    /// <summary>Whether a sequence is under way.</summary>
    public bool IsRunning => !completed;

    protected IEffectStage Stage =>
        EffectManager.Instance?.Stage ?? throw new InvalidOperationException("There is no match to show effects on.");

    protected EffectManager Effects => EffectManager.Instance ?? throw new InvalidOperationException("No effects.");

    /// <summary>The running delay of the sequence being planned.</summary>
    protected float waitTime { get; set; }

    protected StageAbilityAction? stageAbilityAction { get; private set; }

    protected bool IsUserTurn => Stage.Stage.StageTurnManager.IsUserTurn;

    /// <summary>Starts showing an action. Every view overrides it to plan its sequence, after calling this.</summary>
    public virtual void Execute(StageAbilityAction action) => PrepareRun(action);

    /// <summary>Drops what went before and notes the action; the plan of a new sequence starts at 0.</summary>
    protected void PrepareRun(StageAbilityAction action)
    {
        var (completedListener, damageListener) = (OnAbilityCompleted, OnAbilityDamageReady);
        Stop();
        (OnAbilityCompleted, OnAbilityDamageReady) = (completedListener, damageListener);
        (stageAbilityAction, waitTime, completed, completionDue) = (action, 0, false, false);
    }

    /// <summary>Drops the sequence under way, its pending steps and every listener, without completing.</summary>
    public void Stop()
    {
        run.End();
        planned.Clear();
        (completed, completionDue, stageAbilityAction) = (true, false, null);
        OnAbilityCompleted = null;
        OnAbilityDamageReady = null;
    }

    /// <summary>Removes every listener of both events, as the action does when it completes.</summary>
    public void ClearListeners()
    {
        OnAbilityCompleted = null;
        OnAbilityDamageReady = null;
    }

    /// <summary>Completes after a delay of game time and one more frame, and not before every planned result has landed.</summary>
    protected virtual void AbilityCompleted(float delay) =>
        Later(
            delay,
            () =>
            {
                completionDue = true;
                CompleteIfDone();
            }
        );

    /// <summary>Notes results that the sequence will hand back; completion waits for them.</summary>
    protected void Plan(IEnumerable<ResultBase> results) => planned.UnionWith(results);

    protected void Plan(ResultBase result) => planned.Add(result);

    /// <summary>Hands a result back to the action; a result that was handed back already is not passed twice.</summary>
    protected void Land(ResultBase result)
    {
        if (!planned.Remove(result))
            return;

        OnAbilityDamageReady?.Invoke(result);
        CompleteIfDone();
    }

    /// <summary>Hands back all of the action's results at once.</summary>
    protected void LandAll() => OnAbilityDamageReady?.Invoke(null);

    /// <summary>Drops a planned result that will never land.</summary>
    protected void Drop(ResultBase result)
    {
        planned.Remove(result);
        CompleteIfDone();
    }

    /// <summary>A step of this sequence after a delay of game time; it does nothing once the sequence is stopped.</summary>
    protected void Later(float delay, Action step) => EffectTime.After(this, delay, run.Guard(step));

    private void CompleteIfDone()
    {
        if (!completionDue || planned.Count > 0 || completed)
            return;

        (completed, stageAbilityAction) = (true, null);
        OnAbilityCompleted?.Invoke();
    }
}
