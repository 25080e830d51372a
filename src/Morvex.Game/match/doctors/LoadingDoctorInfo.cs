namespace zudeviduduvoze.morvex.doctors;

/// <summary>One running request for doctors' figures.</summary>
internal sealed class LoadingDoctorInfo(List<StackInfo> doctors)
{
    public string LoadingId { get; } = Utils.RandomString(12);

    public List<StackInfo> Doctors { get; } = doctors;

    public Routine? AffiliatedRoutine { get; set; }

    /// <summary>False while it waits for its turn.</summary>
    public bool IsLoading { get; set; }

    public bool Names(string doctorId) => Doctors.Exists(card => card.CardId == doctorId);
}
