namespace zudeviduduvoze.morvex.stage.state;

/// <summary>A body system's health at one moment.</summary>
public sealed class SystemHealthStateValue
{
    /// <summary>The moment, in seconds of stage time.</summary>
    public float Key { get; set; }

    public float Value { get; set; }
}
