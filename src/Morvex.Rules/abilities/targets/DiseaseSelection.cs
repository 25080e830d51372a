/*
 * Turns a selection rule into a list of diseases for an action. Select maps the rule to a pool of
 * candidates, narrowed by system or tier, and then returns the whole pool or a random draw of at
 * most count from it. Two rules skip the pool: one returns the disease already selected, the other
 * the diseases captured this turn.
 */
namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>Applies a <see cref="DiseaseSelectionParam"/> on behalf of an action.</summary>
internal static class DiseaseSelection
{
    /// <param name="system">Narrows the candidates, unless it is undefined or the rule decides otherwise.</param>
    /// <param name="candidates">Null for every disease that is available.</param>
    public static List<Disease> Select(
        StageAbilityAction action,
        DiseaseSelectionParam rule,
        int count,
        SystemName system,
        IReadOnlyList<Disease>? candidates = null
    )
    {
        var stage = action.Stage;
        var selected = action.SelectedDisease;
        // Rules that need a selected disease fall through to the empty list when there is none.
        // For AllCapturedOnTurn a count of 0 or less means no limit. CountPerSystem draws for each
        // system separately, so a count of 2 over 5 systems gives up to 10 diseases.
        return rule switch
        {
            DiseaseSelectionParam.Select when selected is not null => [selected],
            DiseaseSelectionParam.All => [.. Pool(system)],
            DiseaseSelectionParam.Random => Draw(Pool(SystemName.Undefined)),
            DiseaseSelectionParam.RandomSystem => Draw(Pool(system)),
            DiseaseSelectionParam.RandomSystemAuto when selected is not null => AbilityHelper.ChooseRandomFromList(
                Pool(selected.TargetSystem),
                count,
                selected
            ),
            DiseaseSelectionParam.Tier1 => DrawTier(1),
            DiseaseSelectionParam.Tier2 => DrawTier(2),
            DiseaseSelectionParam.Tier3 => DrawTier(3),
            DiseaseSelectionParam.AllCapturedOnTurn =>
            [
                .. action.StageAbility.GetAllCapturedDiseasesOnTurn().Take(count > 0 ? count : int.MaxValue),
            ],
            DiseaseSelectionParam.CountPerSystem =>
            [
                .. stage.GetAnatomyManager().AvailableSystems.SelectMany(each => Draw(Pool(each))),
            ],
            _ => [],
        };

        // Given candidates are filtered by system only; the availability test applies just to the
        // catalogue, which is used when candidates is null.
        IEnumerable<Disease> Pool(SystemName within) =>
            candidates?.Where(disease => within == SystemName.Undefined || disease.TargetSystem == within)
            ?? stage
                .HealthConditionDictionary.GetDiseasesBySystem(within)
                .Where(disease => disease.GetAvailabilityState(stage.ConditionManager) == AvailabilityState.Available);

        List<Disease> Draw(IEnumerable<Disease> pool) => AbilityHelper.ChooseRandomFromList(pool, count);

        // The tier is filtered before the draw, so other tiers do not use up the count.
        List<Disease> DrawTier(int tier) =>
            Draw(Pool(system).Where(disease => disease.DiseaseMetaData.DiseaseTier == tier));
    }

    /// <summary>Whether the player picks a body system for the rule to draw from.</summary>
    public static bool AsksForSystem(DiseaseSelectionParam rule) =>
        rule
            is DiseaseSelectionParam.RandomSystem
                or DiseaseSelectionParam.Tier1
                or DiseaseSelectionParam.Tier2
                or DiseaseSelectionParam.Tier3;
}
