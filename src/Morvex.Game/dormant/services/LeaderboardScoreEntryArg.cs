namespace zudeviduduvoze.commonscripts.gameservice;

/// <summary>The argument of <see cref="GameServiceEventType.LeaderboardScoreReady"/>.</summary>
public sealed record LeaderboardScoreEntryArg(string LeaderboardId, int Rank, int Score);
