namespace zudeviduduvoze.morvex.stage;

/// <summary>One doctor of a match, whether it has joined yet or not.</summary>
/// <param name="MissionDataDoctorItem">Its roster row; null for the player's own doctors.</param>
public sealed record SquadDoctorInfo(
    Doctor Doctor,
    MissionDataDoctorItemTeam Team,
    MissionDataDoctorItem? MissionDataDoctorItem
);
