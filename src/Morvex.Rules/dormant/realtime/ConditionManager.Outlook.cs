namespace zudeviduduvoze.morvex.healthconditions;

// What the conditions in play add up to: symptoms, diagnoses, the damage to come and prices.
public sealed partial class ConditionManager
{
    private const float StrengthPerRelevancyPoint = 25;

    /// <summary>The diagnoses that are running, followed by those still queued.</summary>
    public List<HealthConditionBase> GetActiveDiagnosis() =>
        [
            .. activeConditions
                .Where(condition => condition.IsActive)
                .Union(PendingConditions)
                .Where(condition => condition.Data.Type == HealthConditionType.Diagnosis),
        ];

    /// <summary>The symptoms of the untreated diseases, each with its <see cref="Symptom.Revelancy"/> worked out anew.</summary>
    /// <param name="unique">Lists a symptom that several diseases show once, at its most severe.</param>
    public List<Symptom> GetSymptoms(bool unique)
    {
        var diseases = activeConditions.OfType<Disease>().ToList();
        var shown = new List<Symptom>();
        foreach (
            var symptom in diseases
                .Where(disease => disease.CurrentTreatment is null)
                .SelectMany(disease => disease.Symptoms)
        )
        {
            var listed = unique ? shown.Find(symptom.IsSameAs) : null;
            if (listed is not null && symptom.Severity <= listed.Severity)
                continue;

            symptom.Revelancy = (listed?.Revelancy ?? (int)symptom.Severity) + (symptom.Primary ? 1 : 0);
            if (listed is not null)
            {
                listed.Revelancy++;
                shown.Remove(listed);
            }
            shown.Add(symptom);
        }

        foreach (var symptom in shown)
        {
            symptom.Revelancy += diseases
                .Where(disease => disease.Symptoms.Exists(symptom.IsSameAs))
                .Sum(disease => (int)(disease.GetTotalStrenght() / StrengthPerRelevancyPoint));
        }
        return shown;
    }

    /// <summary>The points that the committed and queued conditions would apply over the coming seconds.</summary>
    public AnatomyPoints SimulateImpact(float timeElasped, bool useShields)
    {
        var impact = new AnatomyPoints();
        var repeating = GetAllConditionsIncludingPending().FindAll(condition => condition.Data.UpdateInterval > 0);
        for (int second = 0; second < timeElasped; second++)
        {
            foreach (var condition in repeating.Where(condition => second * 1000 % condition.Data.UpdateInterval == 0))
            {
                if (condition is Disease { Completed: false } disease)
                    impact.Add(
                        disease
                            .GetTreatedRepeatPoints(balanceModifier.DiseasesAnatomyHitFactor)
                            .Multiply(TotalRiskFactorsPoints),
                        1
                    );
                else if (condition.Data.Type == HealthConditionType.Lifestyle)
                    impact.Add(condition.GetRepeatPoints(), 1);

                if (useShields)
                    ApplyShields(impact);
            }
        }
        return impact;
    }

    /// <summary>The price of a condition, given those that are committed or queued.</summary>
    public HealthConditionCost GetConditionCost(HealthConditionBase condition)
    {
        var cost = new HealthConditionCost(condition.Cost);
        foreach (var inPlay in GetAllConditionsIncludingPending())
        {
            foreach (var row in inPlay.Data.CostsModifiers.Where(row => Applies(row, condition)))
                cost.AddCostModifier(new CostModifier(row.Type, inPlay, row.Value));
        }

        var path = condition.Prerequisites.OfType<Disease>().Select(disease => disease.CurrentTreatment).ToList();
        if (
            condition is Disease
            && path is [{ } first, ..]
            && path.TrueForAll(treatment => treatment is { IsEffective: true })
        )
        {
            int surcharge = (int)(balanceModifier.TreatedPathCostIncreaseRatio * condition.Cost);
            cost.AddCostModifier(new CostModifier(CostModifierType.Treatment, first, surcharge));
        }
        return cost;
    }

    private static bool Applies(CostModifierData row, HealthConditionBase condition) =>
        row.Type switch
        {
            CostModifierType.HealthCondition => row.ObjectId == condition.Data.Id,
            CostModifierType.System => condition is Disease && row.ObjectId == (int)condition.TargetSystem,
            _ => false,
        };

    /// <summary>Hides a new disease behind a symptom that the patient already shows, if it can show that one too.</summary>
    private void ShareSymptom(Disease disease)
    {
        if (disease.Symptoms is not [var first, _])
            return;

        var candidates = QLRandom.Shuffle(disease.PotentialSymptoms.Where(symptom => !symptom.IsSameAs(first)));
        var shown = GetSymptoms(unique: true);
        if (candidates.Find(candidate => shown.Exists(candidate.IsSameAs)) is { } shared)
            disease.Symptoms[1] = shared;
    }
}
