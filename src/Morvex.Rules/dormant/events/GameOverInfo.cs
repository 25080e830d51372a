namespace zudeviduduvoze.morvex.gameevents;

/// <summary>A stage's own verdict on whether it has ended, and how.</summary>
public sealed record GameOverInfo(bool GameOver, bool UserWon);
