/*
 * Pairs the systems of both bodies by name on each timer update and turns every health gap into a
 * step from a threshold table. Each update rebuilds the state list and the ratios from scratch, so
 * neither carries over from the one before.
 */
namespace zudeviduduvoze.morvex.stage;

/// <summary>Compares the two sides' bodies every two seconds, and puts the side that lags on a system into overdrive.</summary>
public sealed class AnatomyManagerBridge : StageTimerObject
{
    private readonly IAnatomyManager killAnatomyManager;
    private readonly IAnatomyManager cureAnatomyManager;

    public AnatomyManagerBridge(IAnatomyManager killAnatomyManager, IAnatomyManager cureAnatomyManager)
    {
        this.killAnatomyManager = killAnatomyManager;
        this.cureAnatomyManager = cureAnatomyManager;
        Init(0, 2);
    }

    /// <summary>
    /// Must stay in ascending order of threshold, with None first: GetStep takes the last step that
    /// fits and falls back to the first.
    /// </summary>
    public IReadOnlyList<AnatomyOverdriveSteps> AnatomyOverdriveSteps { get; } =
    [
        new(AnatomyOverdriveTresholdType.None, 0),
        new(AnatomyOverdriveTresholdType.Overdrive1, 0.1f),
        new(AnatomyOverdriveTresholdType.Overdrive2, 0.2f),
        new(AnatomyOverdriveTresholdType.Overdrive3, 0.3f),
    ];

    public List<AnatomyOverdriveState> AnatomyOverdriveState { get; } = [];

    public AnatomyOverdriveTresholdType GetTresholdTypeFromHealthDiff(int systemHealthDiff) =>
        GetStep(systemHealthDiff).Threshold;

    protected override void OnUpdate()
    {
        var killSystems = killAnatomyManager.GetSystemsInfoList([]);
        var cureSystems = cureAnatomyManager.GetSystemsInfoList([]);
        AnatomyOverdriveState.Clear();
        // Back to 1 before the additions below, or the ratios would grow with every update.
        foreach (var system in killSystems.Concat(cureSystems))
            system.OverdriveRatio = 1;

        foreach (
            var (kill, cure) in killSystems.Join(
                cureSystems,
                system => system.Name,
                system => system.Name,
                (kill, cure) => (kill, cure)
            )
        )
        {
            float lead = kill.Health - cure.Health;
            // The fraction is dropped, so a gap of 14.9 counts as 14 and stays below the first
            // step.
            var step = GetStep((int)Math.Abs(lead));
            if (step.Threshold == AnatomyOverdriveTresholdType.None)
                continue;

            // With kill at 80 and cure at 45 the lead is 35, which reaches Overdrive2. All the
            // cure side's systems then gain 0.2, not just this one, and gaps on several systems
            // add up.
            AnatomyOverdriveState.Add(new(lead > 0 ? StageMode.Cure : StageMode.Kill, step.Threshold, kill.Name));
            foreach (var system in lead > 0 ? cureSystems : killSystems)
                system.OverdriveRatio += step.OverdriveRatio;
        }
    }

    private AnatomyOverdriveSteps GetStep(int healthDifference) =>
        AnatomyOverdriveSteps.LastOrDefault(step => (int)step.Threshold <= healthDifference)
        ?? AnatomyOverdriveSteps[0];
}
