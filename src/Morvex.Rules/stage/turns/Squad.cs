namespace zudeviduduvoze.morvex.stage;

/// <summary>The doctors of one side.</summary>
public sealed class Squad
{
    public List<SquadMember> Members { get; } = [];

    /// <summary>The side's health pool. Doctors have no health of their own in a match.</summary>
    public float TotalHealth => Sum(stats => stats.Health.Value);

    /// <summary>What the damage of the side's captured diseases is multiplied by.</summary>
    public int TotalImpact => (int)Sum(stats => stats.Impact.Value);

    public SquadMember AddMember(Doctor doctor, MissionDataDoctorItem? missionDataDoctorItem = null)
    {
        var member = new SquadMember(doctor, this, missionDataDoctorItem)
        {
            Speed = (int)doctor.PassiveAttributes.Speed.Value,
        };
        if (missionDataDoctorItem is { TurnMeterStartAt: > 0 and var percent })
            member.Increment((int)(percent / 100f * member.Threshold), ignoreEffect: true);
        Members.Add(member);
        return member;
    }

    public SquadMember? GetSquadMemberById(Doctor doctor) => Members.Find(member => member.Doctor == doctor);

    // Enumerable.Sum adds in double precision, which can tip a later truncation.
    private float Sum(Func<DoctorPassiveAttributes, float> stat)
    {
        float sum = 0;
        foreach (var member in Members)
            sum += stat(member.Doctor.PassiveAttributes);
        return sum;
    }
}
