namespace zudeviduduvoze.morvex.data;

/// <summary>One way to treat a condition.</summary>
public sealed class TreatmentData : HealthConditionChild
{
    /// <summary>The key of the health condition that is the treatment.</summary>
    public int TreatmentId { get; set; }

    /// <summary>Milliseconds; 0 or less completes at once.</summary>
    public int TreatmentTime { get; set; }
    public int Efficiency { get; set; }
    public int Cost { get; set; }
}
