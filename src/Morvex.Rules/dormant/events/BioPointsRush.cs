namespace zudeviduduvoze.morvex.gameevents;

/// <summary>A rush of bio points that lasts from ten to twenty-five seconds.</summary>
public sealed class BioPointsRush : GameEvent
{
    public BioPointsRush(Stage stage)
        : base(nameof(BioPointsRush), stage)
    {
        RandomEvent = true;
        MaxRandomOccurrences = 0;
        ExecuteOnLoad = false;
    }

    public override void OnExecute() => Init(QLRandom.GetRandomNumberByMinMax(2, 5), 5);

    protected override void OnCompleted() => Reset();
}
