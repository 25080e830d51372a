namespace zudeviduduvoze.morvex.meta;

/// <summary>One of the player's two arena squads: the one that attacks, or the one that others attack.</summary>
public sealed class ArenaSquad(ArenaSquadType type) : IRequireSquad
{
    public const string SquadIdPrefix = MetaStateSettings.ArenaSquadId;

    /// <summary>The squad that opponents are read with; its first slot is the one that defends.</summary>
    public static ArenaSquad Defense { get; } = new(ArenaSquadType.Defense);

    public string SquadId => SquadIdPrefix + type;

    public int SlotCount => 3;

    public IReadOnlyList<DoctorTagRequirement> TagsRequirement => [];
}
