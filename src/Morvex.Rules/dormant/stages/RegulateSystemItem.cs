namespace zudeviduduvoze.morvex.utils;

/// <summary>The health to which a stage of one difficulty brings the player's body systems.</summary>
public sealed record RegulateSystemItem(StageDifficulty Difficulty, int Health);
