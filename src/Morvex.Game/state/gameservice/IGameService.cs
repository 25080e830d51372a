namespace zudeviduduvoze.commonscripts.gameservice;

/// <summary>A platform's player account, with its achievements and leaderboards.</summary>
public interface IGameService : IAchievementService
{
    string PlayerName { get; }

    string PlayerId { get; }

    IReadOnlyList<GameServiceUserInfo>? GameServiceFriendsList { get; }

    /// <summary>Starts the sign-in, whose outcome arrives as an event.</summary>
    void Init();

    void SubmitScore(string leaderboardId, int score, bool forceUpdate);

    int GetScore(string leaderboardId);

    void ShowLeaderbord(string leaderboardId);

    void InitLeaderboard(string leaderboardId);
}
