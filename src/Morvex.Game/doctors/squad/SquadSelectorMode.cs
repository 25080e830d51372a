namespace zudeviduduvoze.morvex.doctors;

public enum SquadSelectorMode
{
    Undefined,

    /// <summary>The squad can be changed.</summary>
    Edit,

    /// <summary>View only.</summary>
    Fullscreen,

    /// <summary>View only, beside another side's squad; the figures lose their glow.</summary>
    TwoTeam,
}
