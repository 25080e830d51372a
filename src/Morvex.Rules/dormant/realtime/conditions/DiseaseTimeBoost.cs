namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>Makes a disease hit harder by <paramref name="increment"/> every <paramref name="delay"/> seconds.</summary>
public sealed class DiseaseTimeBoost(float delay, float increment) : StageTimerObject
{
    /// <summary>The factor on the disease's repeated points.</summary>
    public float TotalIncrement { get; set; } = 1;

    public void Start() => Init(0, delay);

    protected override void OnUpdate() => TotalIncrement += increment;
}
