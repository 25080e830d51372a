namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>A place where a node waits, small, while its body system is zoomed out.</summary>
public sealed class BiomapZoomOutAnchor : Component
{
    public HealthConditionNodeBase2D? AffiliatedBiomapNode { get; set; }
}
