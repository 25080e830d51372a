namespace zudeviduduvoze.morvex.doctors;

/// <summary>One doctor's entry in the cache of models.</summary>
internal sealed class LoadingDoctorAssetBundle(string doctorId)
{
    public string DoctorId { get; } = doctorId;

    /// <summary>What every figure of this doctor is made from; null until it has been read.</summary>
    public Model? DoctorTemplates { get; set; }

    /// <summary>How many cards have asked for the doctor and not been released yet.</summary>
    public int HowManyUse { get; set; }
}
