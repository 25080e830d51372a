namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Energy for every ability of one doctor.</summary>
public sealed class GiveEnergyResult : ResultBase
{
    public required SquadMember Member { get; init; }

    /// <summary>Negative drains.</summary>
    public required int EnergyCount { get; init; }
}
