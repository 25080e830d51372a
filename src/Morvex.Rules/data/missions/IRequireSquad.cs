namespace zudeviduduvoze.morvex.data.meta;

/// <summary>Something that the player picks a squad for.</summary>
public interface IRequireSquad
{
    /// <summary>The key under which its saved squads are stored.</summary>
    string SquadId { get; }

    /// <summary>How many alternative squads it keeps.</summary>
    int SlotCount { get; }

    IReadOnlyList<DoctorTagRequirement> TagsRequirement { get; }
}
