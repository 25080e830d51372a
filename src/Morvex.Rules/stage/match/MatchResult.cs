namespace zudeviduduvoze.morvex.stage;

/// <summary>How a headless match ended.</summary>
/// <param name="Turns">The completed turns of all doctors and body systems.</param>
/// <param name="Wave">The opponent wave it ended in.</param>
public sealed record MatchResult(bool UserWon, int Turns, int Wave, int UserHealth, int OpponentHealth);
