namespace Morvex.Content.Data;

public sealed class RosterSource
{
    public required string Doctor { get; init; }
    public MissionDataDoctorItemTeam Team { get; init; }
    public int Wave { get; init; } = 1;
    public SpawnConditionType Joins { get; init; }

    /// <summary>The health percentage or the turn of <see cref="Joins"/>.</summary>
    public int At { get; init; }

    /// <summary>How full the turn meter starts, in percent.</summary>
    public int Meter { get; init; }

    /// <summary>An exact speed in place of the doctor's own.</summary>
    public int? Speed { get; init; }

    /// <summary>How many of the doctor's abilities it may use at most.</summary>
    public int Abilities { get; init; } = 3;

    /// <summary>Factors on health, knowledge, impact and immunity.</summary>
    public Dictionary<Stat, float> Factors { get; init; } = [];
}
