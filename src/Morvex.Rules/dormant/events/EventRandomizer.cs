/*
 * Deals random events on a repeating timer. Each round runs for a single interval of random
 * length: OnUpdate makes the deal, and OnCompleted draws a new delay and starts the next round. At
 * most one event is executed per deal, however many rolls succeed.
 */
namespace zudeviduduvoze.morvex.gameevents;

/// <summary>After each random delay, rolls the odds of every random event and executes one of those that came up.</summary>
public sealed class EventRandomizer : StageTimerObject
{
    private readonly int minDelay;
    private readonly int maxDelay;
    private readonly IReadOnlyList<GameEvent> events;

    public EventRandomizer(int minDelay, int maxDelay, IReadOnlyList<GameEvent> events)
    {
        this.minDelay = minDelay;
        this.maxDelay = maxDelay;
        this.events = events;
        ScheduleDeal();
    }

    protected override void OnUpdate()
    {
        RulesLog.Info("RANDOMIZER DEAL");
        var pool = new List<RandomItem<GameEvent>>();
        // The copy lets callbacks in the loop add events without breaking the enumeration of the
        // live list.
        foreach (var candidate in events.Where(gameEvent => gameEvent.QualifyForRandomizer).ToList())
        {
            if (QLRandom.DealRandomBasedOnOdds(candidate.Odds, 1000))
                pool.Add(new(candidate, 10));
            else
                candidate.OnRandomEventDealedFalse();
        }

        if (QLRandom.GetRandomItemByProbability(pool)?.Object is not { } dealt)
            return;
        dealt.Execute(fromRandomizer: true);
        RulesLog.Info($"RANDOMIZER {dealt.Id}");
    }

    protected override void OnCompleted()
    {
        ScheduleDeal();
        RulesLog.Info(FormattableString.Invariant($"RANDOMIZER {Interval}"));
    }

    private void ScheduleDeal()
    {
        Reset();
        Init(1, QLRandom.GetRandomNumberByMinMax(minDelay, maxDelay));
    }
}
