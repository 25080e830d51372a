namespace zudeviduduvoze.morvex.meta;

/// <summary>Another player, offered as an opponent.</summary>
public abstract class OpponentInfoBase
{
    private const int FilledSquadSize = 5;

    /// <summary>What the back office shows of that player's progress; null until it has been read.</summary>
    public MetaDataState? MetaDataState { get; set; }

    public Doctor? GetDoctor(string doctorId) => MetaDataState?.GetDoctor(doctorId);

    /// <summary>
    /// The opponent's side of the match, in squad order. An id that the records do not hold is passed over, since
    /// a side cannot field a doctor it does not have.
    /// </summary>
    public List<MissionDataDoctorItem> GetMissionDataDoctorItems(SquadState squad) =>
        [.. squad.Doctors.Select(GetDoctor).OfType<Doctor>().Select(MissionDataDoctorItem.CreateFromOpponentState)];

    /// <summary>
    /// The squad that the opponent defends with. One never set is made of the opponent's five strongest doctors, in
    /// a random order.
    /// </summary>
    public SquadState DefendingSquad(IRequireSquad squadKind)
    {
        var state = MetaDataState ?? throw new InvalidOperationException("The opponent's records have not been read.");
        var squad = state.GetSquad(squadKind, 1);
        if (squad.Doctors.Count == 0)
        {
            var strongest = state
                .GetDoctorsFromState()
                .OrderByDescending(doctor => doctor.PassiveAttributes.GetPower())
                .Take(FilledSquadSize)
                .Select(doctor => doctor.DoctorId);
            squad.Doctors = QLRandom.Shuffle(strongest);
        }
        return squad;
    }
}
