namespace zudeviduduvoze.morvex.stage.state;

/// <summary>The recent health of one body system, oldest first.</summary>
public sealed class SystemHealthState
{
    public List<SystemHealthStateValue> History { get; set; } = [];

    public SystemName SystemName { get; set; }
}
