using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

/// <summary>
/// Watches the turn loop of each match for an actor that the turn engine named and that a later step passed over before
/// the match presented it: its turn was completed without being shown or played. A match torn down in that moment passes
/// nothing over, and the next match's engine is watched afresh.
/// </summary>
public sealed class PresentationWatch
{
    private StageManager? controller;
    private StageTurnManager? turns;
    private TurnBasedObject? unpresented;

    /// <summary>What was passed over, once something has been; the run fails on it.</summary>
    public string? Fault { get; private set; }

    /// <summary>Follows the match controller of the world that is running, and the turn engine of its match.</summary>
    public void Follow()
    {
        if (StageManager.Instance is { } current && current != controller)
        {
            controller?.OnTurnPresented -= Presented;
            controller?.OnStageReady -= Follow;
            controller = current;
            controller.OnTurnPresented += Presented;
            controller.OnStageReady += Follow;
        }
        if (controller?.StageTurnManager is { } engine && engine != turns)
        {
            Unwatch();
            turns = engine;
            turns.OnTurnBasedObjectReady += Named;
            turns.OnNewPlayersSpawned += Stepped;
            turns.OnNewWaveReady += Stepped;
            turns.OnGameOver += Stepped;
            unpresented = null;
        }
    }

    private void Named(TurnBasedObject actor)
    {
        PassedOver();
        unpresented = actor;
    }

    private void Presented(TurnBasedObject actor)
    {
        if (actor == unpresented)
            unpresented = null;
    }

    private void Stepped<T>(T _) => PassedOver();

    private void PassedOver()
    {
        if (unpresented is { } actor && Fault is null)
            Fault =
                $"The turn of {actor} was stepped past before it was presented, at turn {turns?.TotalTurnCount} of the match.";
    }

    private void Unwatch()
    {
        if (turns is null)
            return;

        turns.OnTurnBasedObjectReady -= Named;
        turns.OnNewPlayersSpawned -= Stepped;
        turns.OnNewWaveReady -= Stepped;
        turns.OnGameOver -= Stepped;
    }
}
