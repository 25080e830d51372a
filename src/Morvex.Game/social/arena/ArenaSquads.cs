namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The squads that the arena screens show: another player's defenders and the player's own attackers.</summary>
public static class ArenaSquads
{
    /// <summary>
    /// The opponent's defence doctors, in squad order. An id that the opponent's records do not hold is passed over,
    /// as the match passes it over.
    /// </summary>
    public static List<Doctor> Defenders(ArenaOpponentInfo opponent) =>
        opponent.MetaDataState is null
            ? []
            :
            [
                .. opponent
                    .DefendingSquad(ArenaInfo.Instance.DefenseSquad)
                    .Doctors.Select(opponent.GetDoctor)
                    .OfType<Doctor>(),
            ];

    /// <summary>The team power of the player's attacking squad, to the nearest whole number, halves to even.</summary>
    public static string OffencePower()
    {
        var doctors = MetaManager.Current.Doctors;
        float power = GameData
            .Current.MetaDataState.GetSelectedSquad(ArenaInfo.Instance.OffenceSquad)
            .Doctors.Sum(id =>
                doctors.SingleOrDefault(doctor => doctor.DoctorId == id)?.PassiveAttributes.GetPower() ?? 0
            );
        return Utils.FormatNumber(power);
    }
}
