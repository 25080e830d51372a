using System.Globalization;

namespace zudeviduduvoze.commonscripts.gameservice;

/// <summary>
/// The local game service: always signed in as the local profile, with a record of the achievements reported in this
/// run, and no leaderboards or friends.
/// </summary>
public class GameServiceBase : IGameService
{
    private readonly AchievementRecord achievements = new();

    public event Action<GameServiceEvent>? OnGameServiceEvent;

    public virtual bool IsSignedIn => true;

    public virtual string PlayerName => GetDefaultProfileName();

    public virtual string PlayerId => ProfileId;

    public virtual IReadOnlyList<GameServiceUserInfo>? GameServiceFriendsList => null;

    private static string ProfileId =>
        (UserProfileManager.Instance.UserProfileData?.Id ?? 0).ToString(CultureInfo.InvariantCulture);

    public virtual void Init()
    {
        RaiseGameServiceEvent(new GameServiceEvent(GameServiceEventType.SignInSuccess));
        RaiseGameServiceEvent(new GameServiceEvent(GameServiceEventType.AchievementsReady));
    }

    /// <summary>The achievements reported to this service, by id, with their completion in percent.</summary>
    public IReadOnlyDictionary<string, int> Achievements => achievements.Completions;

    public virtual bool IsAchivementCompleted(string achievementId) =>
        achievements.IsAchivementCompleted(achievementId);

    public virtual void ReportAchivement(string achievementId, int completion) =>
        achievements.ReportAchivement(achievementId, completion);

    public virtual void SubmitScore(string leaderboardId, int score, bool forceUpdate) { }

    public virtual int GetScore(string leaderboardId) => 0;

    public virtual void ShowLeaderbord(string leaderboardId) { }

    public virtual void InitLeaderboard(string leaderboardId) { }

    public void RaiseGameServiceEvent(GameServiceEvent happened) => OnGameServiceEvent?.Invoke(happened);

    /// <summary>The name of a player who has none of their own, told apart by the first digits of the profile id.</summary>
    public static string GetDefaultProfileName(int digits = 4) =>
        $"{ResourceManager.GetValue("Homescreen.DefaultPlayerName")}#{string.Concat(ProfileId.Take(digits))}";
}
