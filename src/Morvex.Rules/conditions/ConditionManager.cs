namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>
/// The state of every health condition in one match. Both sides share it; whatever belongs to one side is keyed by that
/// side's identity.
/// </summary>
public sealed partial class ConditionManager(
    IAnatomyManager anatomyManager,
    HealthConditionDictionary healthConditionDictionary,
    BalanceModifier balanceModifier,
    GameEventsManager gameEventManager
) : IStageTimerBased
{
    private readonly OrderedDictionary<Disease, IStagePlayer> activeDisease = [];

    /// <summary>Raised after a hit that was not ignored.</summary>
    public event Action<Disease>? OnDiseaseHit;

    public HealthConditionDictionary HealthConditionDictionary { get; } = healthConditionDictionary;

    /// <summary>The captured diseases with the side that holds each, in order of capture.</summary>
    public IReadOnlyDictionary<Disease, IStagePlayer> ActiveDisease => activeDisease;

    /// <summary>Whether either side holds the condition. Only diseases can be held.</summary>
    public bool HasCondition(HealthConditionBase? condition) =>
        condition is Disease disease && activeDisease.ContainsKey(disease);

    public bool HasCondition(string condition) => HasCondition(HealthConditionDictionary.GetConditionByName(condition));

    public bool IsHeldBy(Disease disease, IStagePlayer player) =>
        activeDisease.TryGetValue(disease, out var holder) && holder == player;

    /// <summary>The diseases that a side holds, in order of capture.</summary>
    public List<Disease> GetDiseasesHeldBy(IStagePlayer player) =>
        [.. activeDisease.Where(capture => capture.Value == player).Select(capture => capture.Key)];

    /// <summary>Whether a side's hit would count: nobody holds the disease and it is not locked against that side.</summary>
    public bool AcceptsHit(Disease disease, IStagePlayer player) =>
        !HasCondition(disease) && !disease.IsLockedForPlayer(player);

    /// <summary>The damage that a side has on a disease. Healing can take it below 0.</summary>
    public int GetBalance(Disease disease, IStagePlayer player) =>
        disease.DamageHistory.Sum(entry => entry.Player == player ? entry.Value : 0);

    /// <summary>
    /// Adds to a side's balance, up to the disease's health, at which the side captures it. Does nothing unless the
    /// disease <see cref="AcceptsHit"/>.
    /// </summary>
    public void HitDisease(Disease disease, IStagePlayer player, int damage)
    {
        if (!AcceptsHit(disease, player))
            return;

        int missing = disease.DiseaseHealth(player) - GetBalance(disease, player);
        disease.DamageHistory.Add(new DamageHistory(player, Math.Min(damage, missing)));
        if (damage >= missing)
            activeDisease.Add(disease, player);
        OnDiseaseHit?.Invoke(disease);
    }

    /// <summary>Sets a captured disease free and adds <paramref name="damage"/> to the given side's balance.</summary>
    public void UncaptureDisease(Disease disease, IStagePlayer player, int damage)
    {
        if (activeDisease.Remove(disease))
            disease.DamageHistory.Add(new DamageHistory(player, damage));
    }

    public override string ToString() => nameof(ConditionManager);
}
