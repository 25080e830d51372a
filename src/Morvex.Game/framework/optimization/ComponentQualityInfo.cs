namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>
/// One component that a quality step acts on: switched on and off itself, or one of its public properties or fields
/// written with the value for the case.
/// </summary>
public sealed record ComponentQualityInfo
{
    public required Component Component { get; init; }

    public ComponentQualityInfoType Type { get; init; }

    /// <summary>When true the component itself is switched on and off, and the rest is ignored.</summary>
    public bool ActivateOnQuality { get; init; }

    /// <summary>The public property, or else field, written; by its exact name on the component's own class.</summary>
    public string ComponentField { get; init; } = "";

    public string ComponentStringValueOnActivate { get; init; } = "";

    public string ComponentStringValueOnDeactivate { get; init; } = "";

    public float ComponentFloatValueOnActivate { get; init; }

    public float ComponentFloatValueOnDeactivate { get; init; }
}
