namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The content of the popup that asks before a price is paid. The shop fills and hooks it.</summary>
public sealed class SpendConfirmPanel : Component
{
    public required Image TopIcon { get; init; }
    public required Label TitleText { get; init; }
    public required Label DescriptionText { get; init; }
    public required ResourceButton ResourceButton { get; init; }
    public required GenericButton CloseButton { get; init; }
}
