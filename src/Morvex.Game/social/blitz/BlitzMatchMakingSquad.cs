namespace zudeviduduvoze.morvex.meta;

/// <summary>The squad that a blitz opponent defends with.</summary>
public sealed class BlitzMatchMakingSquad : IRequireSquad
{
    public string SquadId => MetaStateSettings.BlitzMatchMakingSquadId;

    public int SlotCount => 1;

    public IReadOnlyList<DoctorTagRequirement> TagsRequirement => [];
}
