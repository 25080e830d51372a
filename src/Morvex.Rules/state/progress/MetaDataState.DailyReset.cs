namespace zudeviduduvoze.morvex.meta.state;

public sealed partial class MetaDataState
{
    private static readonly DailyObjectiveType[] TutorialObjectives =
    [
        DailyObjectiveType.LifeCampaignTutorial,
        DailyObjectiveType.LifeCampaignTutorial2,
    ];

    /// <summary>Starts a new day: attempts refill, and prices and objectives start over. Leaves <see cref="NextDailyReset"/> alone.</summary>
    public void ApplyDailyReset()
    {
        foreach (var doctor in DoctorDataState)
            doctor.LastBlitzUse = default;
        BlitzDataState.BlitzDoctorState = [];

        Refill(Consumable.GetByName(MetaStateSettings.ArenaTokens), MetaStateSettings.ArenaTokensCap);
        foreach (var challenge in Table<ChallengeData>.Rows)
            Refill(challenge.AttemptConsumable, MetaStateSettings.ChallengeAttemptDailyCount);

        ShopState.CreateDefaultVariableCostValues(reset: true);
        ResetObjectives();
    }

    /// <summary>What a new day refills the consumable to, or null when the day leaves it alone.</summary>
    public static int? DailyRefillOf(Consumable consumable) =>
        consumable.Name == MetaStateSettings.ArenaTokens ? MetaStateSettings.ArenaTokensCap
        : Table<ChallengeData>.Rows.Any(challenge => challenge.AttemptConsumable == consumable)
            ? MetaStateSettings.ChallengeAttemptDailyCount
        : null;

    private void Refill(Consumable? consumable, int amount)
    {
        if (consumable is null)
            return;
        if (Consumables.GetConsumable(consumable) is { } entry)
            entry.Amount = amount;
        else
            Consumables.AddConsumable(consumable, amount);
    }

    private void ResetObjectives()
    {
        // The tutorial has the player claim these, so a night's break before it must not take them away.
        var kept = SettingState.TutorialProgress.ContainsKey(MetaStateSettings.ObjectivesTutorialStep)
            ? []
            : TutorialObjectives.Select(ObjectiveState.GetObjectiveDataItem).ToList();

        ObjectiveState.CreateDefaultVariableCostValues(reset: true);
        foreach (var counter in kept.Where(counter => counter.Count > 0))
            ObjectiveState.RegisterObjective(counter.Id, counter.Count);
    }
}
