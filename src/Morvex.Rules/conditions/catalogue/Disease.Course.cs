namespace zudeviduduvoze.morvex.healthconditions;

// The course of a disease in real time: its symptoms, its treatment and the points it applies.
public sealed partial class Disease
{
    /// <summary>The span over which the points of diseases are compared and totalled.</summary>
    public const float RatingSeconds = 100;

    private const float StrengthSeconds = 200;
    private const float PointsAtFullStrength = 50;

    /// <summary>The symptoms that the disease shows.</summary>
    public List<Symptom> Symptoms { get; } = [];

    /// <summary>Every symptom that the disease can show.</summary>
    public List<Symptom> PotentialSymptoms { get; }

    /// <summary>The diagnoses that can reveal the disease.</summary>
    public List<HealthConditionBase> Diagnosis { get; set; } = [];

    public List<Treatment> Treatments { get; set; } = [];

    /// <summary>Made when first asked for, which only the real-time flow does.</summary>
    public DiseaseTimeBoost DiseaseTimeBoost
    {
        get => field ??= new(delay: 30, increment: 0.05f);
        set;
    }

    /// <summary>The treatment applied to the disease. When it completes, the disease stops growing.</summary>
    public Treatment? CurrentTreatment
    {
        get;
        set
        {
            field?.OnConditionCompleted -= StopGrowing;
            field = value;
            field?.OnConditionCompleted += StopGrowing;
        }
    }

    /// <summary>How hard the disease hits the body, from 0 to 100.</summary>
    public float GetTotalStrenght() =>
        Math.Min(Math.Abs(GetCulmulativeAnatomyPoints(StrengthSeconds).Total) / PointsAtFullStrength * 100, 100);

    /// <summary>The initial points plus the repeats that fit in some seconds. An interval under a second has none.</summary>
    public AnatomyPoints GetCulmulativeAnatomyPoints(float delay)
    {
        if (Data.AnatomyPoints is not { } row)
            return new AnatomyPoints();

        int wholeSeconds = Data.UpdateInterval / 1000;
        float repeats = wholeSeconds > 0 ? delay / wholeSeconds : 0;
        if (Data.RepeatCount > 0)
            repeats = Math.Min(repeats, Data.RepeatCount);
        return row.GetInitAnatomyPoints().Add(row.GetRepeatAnatomyPoints(), repeats);
    }

    /// <summary>The points of one repeat times a factor, less what a working treatment takes off them.</summary>
    public AnatomyPoints GetTreatedRepeatPoints(float factor)
    {
        var points = GetRepeatPoints().Multiply(factor);
        return CurrentTreatment is { IsEffective: true, IsPaused: false } treatment
            ? points.Add(treatment.GetRelief(points), 1)
            : points;
    }

    /// <summary>Draws a symptom that is not shown yet. The more there are, the more the primary ones are favoured.</summary>
    public Symptom? ChooseNextSymptom()
    {
        var candidates = PotentialSymptoms
            .Except(Symptoms)
            .Select(symptom => new RandomItem<Symptom>(symptom, symptom.Primary ? 50 * PotentialSymptoms.Count : 100));
        return QLRandom.GetRandomItemByProbability(candidates.ToList())?.Object;
    }

    public override void Tick(float elaspedTime)
    {
        base.Tick(elaspedTime);
        DiseaseTimeBoost.Tick(elaspedTime);
    }

    private Symptom CreateSymptom(HealthConditionSymptomsData link) =>
        new(
            link.SymptomData
                ?? throw new InvalidDataException($"Disease '{Name}' names the unknown symptom {link.SymptomId}."),
            link.SymptomSeverity,
            link.Primary != 0,
            this
        );

    private void ShowFirstSymptoms()
    {
        if (PotentialSymptoms.Count == 0)
            return;
        for (int count = QLRandom.GetRandomNumberByMinMax(1, 2); count > 0; count--)
        {
            if (ChooseNextSymptom() is { } symptom)
                Symptoms.Add(symptom);
        }
    }

    private void StopGrowing(HealthConditionBase treatment)
    {
        DiseaseTimeBoost.Stop();
        DiseaseTimeBoost.TotalIncrement = 1;
    }
}
