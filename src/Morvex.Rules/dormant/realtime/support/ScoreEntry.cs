namespace zudeviduduvoze.morvex.stage;

/// <summary>One line of a stage's score.</summary>
/// <param name="Multiplier">For display only: the factor that the score already contains.</param>
public sealed record ScoreEntry(ScoreType ScoreType, int Score, float Multiplier);
