namespace zudeviduduvoze.morvex.doctors;

public enum SquadMemberContainerState
{
    Undefined,

    /// <summary>Free, without a plus sign.</summary>
    Empty,

    /// <summary>Free, with the plus sign: the next picked doctor comes here.</summary>
    Available,

    Occupied,
}
