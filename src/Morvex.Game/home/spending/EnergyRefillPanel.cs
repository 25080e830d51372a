namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The content of the energy refill popup. The shop fills and hooks it.</summary>
public sealed class EnergyRefillPanel : Component
{
    public required Label DescriptionText { get; init; }
    public required Label EnergyOutOfPrimaryText { get; init; }
    public required ResourceButton ResourceButton { get; init; }
    public required GenericButton CloseButton { get; init; }
}
