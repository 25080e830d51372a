namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>One treatment of one disease. It runs once, and from then on weakens the disease's repeated hits.</summary>
public sealed class Treatment(Disease disease, HealthConditionBase treatment, TreatmentData treatmentData)
    : HealthConditionBase(treatment.Data)
{
    private bool completedAtOnce;

    public Disease Disease { get; } = disease;

    public override int Cost
    {
        get => treatmentData.Cost;
        set => treatmentData.Cost = value;
    }

    /// <summary>The share of the disease's harm that it takes away, in percent.</summary>
    public int Efficiency
    {
        get => treatmentData.Efficiency;
        set => treatmentData.Efficiency = value;
    }

    /// <summary>In milliseconds, of which only whole seconds count.</summary>
    public int TreatmentTime
    {
        get => treatmentData.TreatmentTime;
        set => treatmentData.TreatmentTime = value;
    }

    public bool IsEffective => Completed || completedAtOnce;

    /// <summary>A new vector of the points that the treatment gives back out of some harm.</summary>
    public AnatomyPoints GetRelief(AnatomyPoints harm) => harm.Clone().Abs(Efficiency / 100f);

    /// <summary>Starts the treatment. One of less than a second completes at once.</summary>
    public override void Start()
    {
        int wholeSeconds = TreatmentTime / 1000;
        if (wholeSeconds > 0)
        {
            Init(1, wholeSeconds);
            return;
        }
        completedAtOnce = true;
        OnCompleted();
    }
}
