namespace zudeviduduvoze.morvex.meta.state;

/// <summary>Today's progress on one kind of daily objective.</summary>
public sealed class ObjectiveStateItem
{
    public DailyObjectiveType Id { get; set; }

    public int Count { get; set; }

    public bool Claimed { get; set; }
}
