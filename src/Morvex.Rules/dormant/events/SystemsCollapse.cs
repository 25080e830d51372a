/*
 * Watches for body systems without health and, while there are any, executes itself at each update
 * to hit the whole anatomy. OnUpdate counts the failed systems first, because OnExecute sizes the
 * hit from that count.
 */
using zudeviduduvoze.morvex.achievements;

namespace zudeviduduvoze.morvex.gameevents;

/// <summary>Once a body system has failed, it drags the whole body down every second.</summary>
public sealed class SystemsCollapse : GameEvent
{
    private int systemsDead;
    private bool evaluatedAchievement;

    public SystemsCollapse(Stage stage)
        : base(nameof(SystemsCollapse), stage)
    {
        MaxRandomOccurrences = 0;
        // It executes again and again, so only the first time is announced.
        DispatchAllOccurences = false;
        Init(0, 1);
    }

    /// <summary>The systems in the order they failed.</summary>
    public List<SystemName> CollaspeOrder { get; } = [];

    public override void OnExecute()
    {
        var balance = Stage.BalanceModifier;
        // With a base of 1 and 0.5 per system, three failed systems give a hit of 2.5.
        float hit = balance.SystemsCollapseBaseHit + balance.SystemsCollapseHitPerDeadSystem * systemsDead;
        Stage.PlayerAnatomyManager.HitAnatomy(new AnatomyPoints(-hit), forceUpdate: false);
    }

    protected override void OnUpdate()
    {
        var dead = Stage
            .PlayerAnatomyManager.GetSystemsInfoList([SystemName.Skin])
            .Where(system => system.Hp <= 0)
            .Select(system => system.Name)
            .ToList();
        systemsDead = dead.Count;
        if (systemsDead == 0)
            return;

        // Appends only newly failed systems; one that recovers keeps its place.
        CollaspeOrder.AddRange([.. dead.Except(CollaspeOrder)]);
        Execute(fromRandomizer: false);
        if (evaluatedAchievement)
            return;
        // Limits the evaluation to the first failure seen by this object.
        evaluatedAchievement = true;
        AchievementManager.Instance.EvaluateAchievements((int)AchievementEventType.OnSystemFailure, Stage);
    }
}
