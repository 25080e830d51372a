using System.Globalization;

namespace zudeviduduvoze.morvex.stage;

public sealed partial class StageTurnManager
{
    private readonly List<RosterEntry> roster;
    private readonly List<SquadDoctorInfo> spawned = [];

    public IReadOnlyList<MissionDataDoctorItem> MissionDoctorItems { get; }

    /// <summary>The player's own doctors, then one for each roster row.</summary>
    public IReadOnlyList<SquadDoctorInfo> AllDoctorsInMission { get; }

    /// <summary>The roster doctors that have joined a side so far, in the order they joined.</summary>
    public IReadOnlyList<SquadDoctorInfo> AllSpawnedDoctors => spawned;

    public int CurrentWave { get; private set; } = 1;

    public bool IsAllOpponentsSpawned => roster.All(entry => entry.HasJoined || !entry.IsOpponent);

    public bool IsAllAllysSpawned => roster.All(entry => entry.HasJoined || entry.IsOpponent);

    /// <summary>
    /// Whether the opponent would fight on if it were down now. A row whose condition has not come true does not count.
    /// </summary>
    public bool HasOpponentsToCome => NextWave is not null || GetDueEntries().Any(entry => entry.IsOpponent);

    /// <summary>The first later wave that is sure to field an opponent.</summary>
    private int? NextWave =>
        roster
            .Where(entry => entry.IsOpponent && !entry.IsConditional && entry.Wave > CurrentWave)
            .Min(entry => (int?)entry.Wave);

    private List<RosterEntry> GetDueEntries() =>
        roster.FindAll(entry => !entry.HasJoined && entry.Wave == CurrentWave && IsConditionMet(entry.Row));

    private bool IsConditionMet(MissionDataDoctorItem row)
    {
        int limit = int.TryParse(row.SpawnConditionParam, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        return row.SpawnConditionType switch
        {
            SpawnConditionType.HealthLowerThan => stage.GetAnatomyManager().OverallProgress() < limit,
            SpawnConditionType.HealthZero => stage.GetAnatomyManager().OverallProgress() <= limit,
            SpawnConditionType.OpponentHealthLowerThan => stage.GetOpponentAnatomyManager().OverallProgress() < limit,
            SpawnConditionType.OpponentHealthZero => stage.GetOpponentAnatomyManager().OverallProgress() <= limit,
            SpawnConditionType.TotalTurnCountGreater => TotalTurnCount > limit,
            _ => false,
        };
    }

    private void SpawnDueDoctors()
    {
        var due = GetDueEntries();
        if (due.Count == 0)
            return;

        foreach (var entry in due)
            allMembers.Add(Join(entry));
        RefreshAnatomyManagerHealth();
        Stopped = true;
        OnNewPlayersSpawned?.Invoke(due.ConvertAll(entry => entry.Info));
    }

    /// <summary>Replaces the opponent's doctors and restores its health. Captures and the player's side stay as they are.</summary>
    private void SpawnNewWave(int wave)
    {
        CurrentWave = wave;
        var opponents = stage.Opponent.Squad.Members;
        allMembers.RemoveAll(actor => actor is SquadMember member && opponents.Contains(member));
        opponents.Clear();

        foreach (var entry in roster.Where(entry => entry.IsOpponent && !entry.IsConditional && entry.Wave == wave))
            allMembers.Add(Join(entry));
        RefreshAnatomyManagerHealth();
        stage.AiCardPlayer.ResetHealth();
        OnNewWaveReady?.Invoke(wave);
    }

    private SquadMember Join(RosterEntry entry)
    {
        entry.HasJoined = true;
        spawned.Add(entry.Info);
        var squad = entry.IsOpponent ? stage.Opponent.Squad : stage.Squad;
        return squad.AddMember(entry.Info.Doctor, entry.Row);
    }

    /// <summary>A roster row with the doctor built for it.</summary>
    private sealed class RosterEntry
    {
        public RosterEntry(MissionDataDoctorItem row)
        {
            Row = row;
            row.DoctorFromState?.RefreshAbilities();
            Info = new SquadDoctorInfo(row.DoctorFromState ?? new Doctor(row.DoctorData, row), row.Team, row);
        }

        public MissionDataDoctorItem Row { get; }

        public SquadDoctorInfo Info { get; }

        public bool HasJoined { get; set; }

        public int Wave => Row.Wave;

        public bool IsOpponent => Row.Team == MissionDataDoctorItemTeam.Opponent;

        public bool IsConditional => Row.SpawnConditionType != SpawnConditionType.Undefined;
    }
}
