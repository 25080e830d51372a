namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>A disease in one match: what both sides fight over.</summary>
public sealed partial class Disease : HealthConditionBase
{
    private readonly Dictionary<IStagePlayer, int> diseaseHealthCache = [];
    private readonly List<ActiveLocksInfo> activeLocks = [];

    public Disease(HealthConditionData data)
        : base(data)
    {
        PotentialSymptoms = [.. data.HealthConditionSymptomsData.Select(CreateSymptom)];
        ShowFirstSymptoms();
    }

    public DiseaseMetaData DiseaseMetaData => field ??= FindMetaData();

    /// <summary>Whether its capture has struck the body system at once. A release clears it.</summary>
    public bool ActivatedOnCapture { get; set; }

    /// <summary>Whether it has struck on its system's turn, which it does once for each capture.</summary>
    public bool ActivatedOnSystemTurn { get; set; }

    /// <summary>Every hit, heal and release, of both sides. Entries are only ever added.</summary>
    public List<DamageHistory> DamageHistory { get; } = [];

    /// <summary>At most one lock for each side.</summary>
    public IReadOnlyList<ActiveLocksInfo> ActiveLocks => activeLocks;

    /// <summary>
    /// The damage that a side must deal to capture the disease. It grows with the immunity of that side's opponents, and
    /// the first call fixes it: doctors who join later do not count.
    /// </summary>
    public int DiseaseHealth(IStagePlayer player)
    {
        if (!diseaseHealthCache.TryGetValue(player, out int health))
        {
            int immunity = player.Opponent.Squad.Members.Sum(member =>
                (int)member.Doctor.PassiveAttributes.Immunity.Value
            );
            diseaseHealthCache[player] = health = (int)(DiseaseMetaData.Health * immunity);
        }
        return health;
    }

    /// <summary>The diseases of the same body system that have this one as a prerequisite.</summary>
    public List<Disease> GetNextDiseases(HealthConditionDictionary dict) =>
        dict.GetDiseasesBySystem(TargetSystem).FindAll(disease => disease.Prerequisites.Contains(this));

    /// <summary>Creates or extends a side's lock; never shortens it.</summary>
    public void AddLock(IStagePlayer source, int turnCount)
    {
        var own = activeLocks.Find(held => held.Source == source);
        if (own is null)
            activeLocks.Add(own = new ActiveLocksInfo(source));
        own.TurnCount = Math.Max(own.TurnCount, turnCount);
    }

    public bool IsLockedForPlayer(IStagePlayer player) =>
        activeLocks.Exists(held => held.Source != player && held.TurnCount > 0);

    /// <summary>Breaks the other side's lock. The lock of <paramref name="source"/> itself stays.</summary>
    public void ClearLock(IStagePlayer source) => activeLocks.RemoveAll(held => held.Source != source);

    /// <summary>Counts the locks down after a turn of the disease's body system.</summary>
    public void OnSystemTurnCompleted()
    {
        foreach (var held in activeLocks)
            held.TurnCount--;
        activeLocks.RemoveAll(held => held.TurnCount <= 0);
    }

    private DiseaseMetaData FindMetaData() =>
        DataLayer.Instance.GetTable<DiseaseMetaData>().Where(row => row.HealthConditionData_Id == Data.Id).ToList()
            is [var only]
            ? only
            : throw new InvalidDataException($"Disease '{Name}' needs exactly one row in DiseaseMetaData.");
}
