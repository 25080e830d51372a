namespace Morvex.Content.Simulation;

/// <summary>How one match of computer against computer went.</summary>
/// <param name="RanDry">It ended for want of diseases, with both sides still standing.</param>
public readonly record struct Bout(bool Won, int DoctorTurns, bool RanDry)
{
    /// <summary>Plays a match on the calling thread's generator, so that a run of matches repeats from one seed.</summary>
    /// <exception cref="InvalidOperationException">The match stalled.</exception>
    public static Bout Play(
        IReadOnlyList<Doctor> squad,
        IReadOnlyList<MissionDataDoctorItem> roster,
        MissionDataBioMapConfig systems = default
    )
    {
        var match = new HeadlessMatch(
            new MatchSetup(squad, roster) { BioMapConfig = systems },
            QLRandom.GetRandomNumberByMinMax(0, int.MaxValue)
        );
        for (int turns = 0; ; match.PlayTurn())
        {
            if (match.Result is { } result)
                return new Bout(result.UserWon, turns, result is { UserHealth: > 0, OpponentHealth: > 0 });
            if (match.Current is SquadMember)
                turns++;
        }
    }

    /// <inheritdoc cref="Play(IReadOnlyList{Doctor}, IReadOnlyList{MissionDataDoctorItem}, MissionDataBioMapConfig)"/>
    public static Bout Play(IReadOnlyList<Doctor> squad, MissionData mission) =>
        Play(squad, mission.MissionDataDoctorItem, mission.MissionDataBioMapConfig);
}
