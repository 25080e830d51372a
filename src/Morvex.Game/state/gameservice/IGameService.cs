namespace zudeviduduvoze.commonscripts.gameservice;

/// <summary>A platform's player account, with its achievements and leaderboards.</summary>
public interface IGameService
{
    bool IsSignedIn { get; }

    string PlayerName { get; }

    string PlayerId { get; }

    IReadOnlyList<GameServiceUserInfo>? GameServiceFriendsList { get; }

    /// <summary>Starts the sign-in, whose outcome arrives as an event.</summary>
    void Init();

    bool IsAchivementCompleted(string achievementId);

    /// <param name="completion">In percent.</param>
    void ReportAchivement(string achievementId, int completion);

    void SubmitScore(string leaderboardId, int score, bool forceUpdate);

    int GetScore(string leaderboardId);

    void ShowLeaderbord(string leaderboardId);

    void InitLeaderboard(string leaderboardId);
}
