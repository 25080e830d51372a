namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// Holds every continuation of the turn loop: the step scheduled, the presentation of the actor named, and the steps of
/// that actor's turn that wait out a delay, the computer's play among them. Each step of the turn engine begins a new
/// generation of the loop. A continuation belongs to the generation in which it was made, and does nothing when it falls
/// due in another: a delayed call whose delay is over still calls back at the end of its frame when its tween is killed,
/// so it is the generation, not the kill, that drops it.
/// </summary>
/// <remarks>
/// An actor named is always presented before its turn is stepped past: a step asked while it waits for its presentation
/// presents it at once, in place of moving the engine on.
/// </remarks>
public sealed class TurnLoop
{
    private readonly Component owner;
    private readonly Func<StageTurnManager?> engine;
    private readonly Action<TurnBasedObject> present;
    private readonly Slot run;
    private readonly Slot presentation;
    private readonly Slot play;
    private readonly List<Tween> steps = [];
    private List<Action> afterRun = [];

    /// <param name="owner">Whose frames the presentation waits for.</param>
    /// <param name="engine">The turn engine that the loop steps; null once the match is over.</param>
    /// <param name="present">Opens the turn of an actor named.</param>
    public TurnLoop(Component owner, Func<StageTurnManager?> engine, Action<TurnBasedObject> present)
    {
        (this.owner, this.engine, this.present) = (owner, engine, present);
        (run, presentation, play) = (new(this), new(this), new(this));
    }

    /// <summary>Moves on with every step of the turn engine, and when the match is torn down.</summary>
    public int Generation { get; private set; }

    /// <summary>The actor that the engine named last and that has not been presented yet.</summary>
    public TurnBasedObject? Unpresented { get; private set; }

    /// <summary>The actor presented in this generation; null once the loop has stepped past it.</summary>
    public TurnBasedObject? Presented { get; private set; }

    /// <summary>
    /// Takes the loop's next step after a delay of game time. A newer request replaces a pending one; what was to follow
    /// the one replaced follows the step taken in its place.
    /// </summary>
    public void ScheduleRun(float delay, Action? after)
    {
        if (after is not null)
            afterRun.Add(after);
        run.Set(call => GameManager.Instance.DelayedCall(delay, call), () => RunNow());
    }

    /// <summary>As <see cref="ScheduleRun"/>, for the end of a turn presented in this generation; nothing for any other.</summary>
    public void ScheduleRunAfter(TurnBasedObject ended, float delay)
    {
        if (Presented == ended)
            ScheduleRun(delay, null);
    }

    /// <summary>
    /// Takes the loop's next step at once, in place of the request pending, if any: the presentation of the actor named,
    /// when it still waits for one, or else the turn engine's step past the current turn. False once the match is over.
    /// </summary>
    public bool RunNow()
    {
        run.Drop();
        var after = afterRun;
        afterRun = [];
        if (engine() is not { } turns)
            return false;

        if (Unpresented is { } actor)
        {
            presentation.Drop();
            Present(actor);
        }
        else
        {
            NextGeneration();
            turns.Run();
        }
        foreach (var follow in after)
            follow();
        return true;
    }

    /// <summary>The engine has named an actor: it is presented after a delay of game time and one more end of frame.</summary>
    public void Named(TurnBasedObject actor, float delay)
    {
        Unpresented = actor;
        presentation.Set(
            call => Utils.DelayedCallWaitFrame(delay, call, owner, ignoreTimeScale: false),
            () => Present(actor)
        );
    }

    /// <summary>The computer's play of the turn under way, after a delay of game time; a newer one replaces it.</summary>
    public void PlayLater(float delay, Action turn) =>
        play.Set(call => GameManager.Instance.DelayedCall(delay, call), turn);

    /// <summary>Another step of the turn under way, after a delay of game time.</summary>
    public void Later(float delay, Action step)
    {
        int generation = Generation;
        steps.RemoveAll(tween => !tween.IsActive);
        steps.Add(
            GameManager.Instance.DelayedCall(
                delay,
                () =>
                {
                    if (generation == Generation)
                        step();
                }
            )
        );
    }

    /// <summary>Drops every continuation, and what was to follow them: the match is torn down.</summary>
    public void Drop()
    {
        NextGeneration();
        run.Drop();
        afterRun = [];
        Unpresented = null;
    }

    private void Present(TurnBasedObject actor)
    {
        (Unpresented, Presented) = (null, actor);
        present(actor);
    }

    private void NextGeneration()
    {
        Generation++;
        Presented = null;
        presentation.Drop();
        play.Drop();
        steps.ForEach(tween => tween.Kill());
        steps.Clear();
    }

    /// <summary>One continuation at a time, of the generation in which it was made.</summary>
    private sealed class Slot(TurnLoop loop)
    {
        private Tween? tween;
        private int made;

        public void Set(Func<Action, Tween> schedule, Action call)
        {
            tween?.Kill();
            int mine = ++made;
            int generation = loop.Generation;
            tween = schedule(() =>
            {
                if (mine != made || generation != loop.Generation)
                    return;
                tween = null;
                made++;
                call();
            });
        }

        public void Drop()
        {
            tween?.Kill();
            tween = null;
            made++;
        }
    }
}
