namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>A page with a group of nodes for each body system, one of them zoomed in, and the links between them.</summary>
public partial class HealthConditionSystemsNav : HealthConditionPanelSlide
{
    /// <summary>One for each body system, in the order they are visited.</summary>
    public required IReadOnlyList<HealthConditionSystemBase> AllSystems { get; init; }

    /// <summary>Builds one link.</summary>
    public required Func<Node> HealthConditionLinkTemplate { get; init; }

    /// <summary>The body system zoomed in last.</summary>
    public SystemName CurrentSystemZoomIn { get; private set; }

    public override void UpdatePanelSlide(float speed)
    {
        base.UpdatePanelSlide(speed);
        UpdateLink(speed);
    }

    /// <summary>Zooms one body system's group in, and every other out; a system without a group zooms all out.</summary>
    public void ZoomOnSystem(SystemName system, float speed)
    {
        CurrentSystemZoomIn = system;
        foreach (var group in AllSystems)
        {
            if (group.SystemName == system)
                group.ZoomIn(true, speed);
            else
                group.ZoomOut(speed, false);
        }
    }

    public HealthConditionSystemBase? GetSystemByName(SystemName system) =>
        AllSystems.FirstOrDefault(group => group.SystemName == system);

    protected override void OnFirstUpdate() => UpdateLink(0);
}
