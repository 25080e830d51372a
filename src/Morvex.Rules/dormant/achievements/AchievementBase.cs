namespace zudeviduduvoze.commonscripts.gameservice;

/// <summary>An achievement that watches one kind of event until it is earned.</summary>
public abstract class AchievementBase
{
    protected AchievementBase(string id, int eventType)
    {
        Id = id;
        EventType = eventType;
        IsActive = CheckIfAchievementEnabled();
        if (IsActive)
            RulesLog.Info($"Achievement {Id} is ready.");
    }

    public string Id { get; }

    public int EventType { get; }

    /// <summary>True until the achievement is earned.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The game service's name for it. Read during construction, so an override may rely on <see cref="Id"/> only.</summary>
    public virtual string PlatformAchievementId => Id;

    /// <summary>Where earned achievements are reported; the game puts its game service here.</summary>
    public static IAchievementService Service { get; set; } = new AchievementRecord();

    public void EvaluateAchievement(object? args)
    {
        if (IsActive)
            CheckForAchievement(args);
    }

    /// <summary>Calls <see cref="MarkAsCompleted"/> if the event has earned the achievement.</summary>
    public virtual void CheckForAchievement(object? args) =>
        throw new NotSupportedException("The CheckForAchievement method must be overridden.");

    public void MarkAsCompleted()
    {
        IsActive = false;
        RulesLog.Info($"Achievement {Id} is completed!");
        if (Service.IsSignedIn)
            Service.ReportAchivement(PlatformAchievementId, 100);
    }

    public bool CheckIfAchievementEnabled() =>
        !Service.IsSignedIn || !Service.IsAchivementCompleted(PlatformAchievementId);
}
