namespace zudeviduduvoze.morvex.meta.state;

/// <summary>One use of a doctor in a blitz match.</summary>
public sealed class BlitzDoctorState
{
    public string DoctorId { get; set; } = "";
}
