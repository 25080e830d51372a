namespace zudeviduduvoze.commonscripts.gameservice;

/// <summary>A catalogue of achievements.</summary>
public abstract class AchievementManagerBase
{
    public int Count => Achievements.Count;

    public int CompletedCount => Achievements.Count(achievement => !achievement.IsActive);

    protected List<AchievementBase> Achievements { get; } = [];

    /// <summary>Lets every achievement that watches this kind of event, and is not yet earned, look at it.</summary>
    public virtual void EvaluateAchievements(int eventType, object? args)
    {
        foreach (var achievement in Achievements.FindAll(achievement => achievement.EventType == eventType))
            achievement.EvaluateAchievement(args);
    }
}
