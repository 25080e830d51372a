namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The heading of one slot of a kit in its information popup.</summary>
public sealed class KitInfoPanelCategoryRow : Component
{
    public required Label Title { get; init; }
}
