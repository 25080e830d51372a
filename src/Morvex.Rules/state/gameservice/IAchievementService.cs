namespace zudeviduduvoze.commonscripts.gameservice;

/// <summary>What keeps a player's achievements: a platform's game service, or a record of this run.</summary>
public interface IAchievementService
{
    bool IsSignedIn { get; }

    bool IsAchivementCompleted(string achievementId);

    /// <param name="completion">In percent.</param>
    void ReportAchivement(string achievementId, int completion);
}

/// <summary>Achievements reported in this run, by id, with their completion.</summary>
public class AchievementRecord : IAchievementService
{
    private readonly Dictionary<string, int> completions = [];

    public virtual bool IsSignedIn => true;

    /// <summary>The achievements reported so far, in the order first reported.</summary>
    public IReadOnlyDictionary<string, int> Completions => completions;

    public virtual bool IsAchivementCompleted(string achievementId) =>
        completions.GetValueOrDefault(achievementId) >= 100;

    public virtual void ReportAchivement(string achievementId, int completion) =>
        completions[achievementId] = Math.Max(completion, completions.GetValueOrDefault(achievementId));
}
