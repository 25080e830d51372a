namespace Morvex.Content.Data;

public sealed class DiseaseSource
{
    public required int Tier { get; init; }
    public required float Health { get; init; }
    public required float Damage { get; init; }

    /// <summary>The share of its strike that it also deals at the moment of capture.</summary>
    public float OnCapture { get; init; }

    /// <summary>Its place on the map, as x and y.</summary>
    public required float[] At { get; init; }

    /// <summary>The diseases that must be captured before it can be hit.</summary>
    public List<string> After { get; init; } = [];
}
