namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>Where a trail starts or ends.</summary>
public enum AbilityZone
{
    Undefined = 0,
    DoctorBottomLeft = 1,
    DoctorBottomRight = 2,

    /// <summary>A system bar.</summary>
    System = 3,

    /// <summary>A doctor card of the player's side.</summary>
    SquadLeft = 4,

    /// <summary>A doctor card of the opponent's side.</summary>
    SquadRight = 5,

    /// <summary>A disease on the map.</summary>
    Biomap = 6,

    /// <summary>The damage figure of one side on a system bar.</summary>
    SystemDamage = 7,
}
