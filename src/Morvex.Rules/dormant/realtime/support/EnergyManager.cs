namespace zudeviduduvoze.morvex.stage;

/// <summary>A pool of energy that regains one point at a fixed interval.</summary>
public sealed class EnergyManager : StageTimerObject
{
    private readonly int maxEnergy;

    public EnergyManager(int startAtEnergy, float energyIncrementDelay, int maxEnergy)
    {
        this.maxEnergy = maxEnergy;
        Energy = startAtEnergy;
        Init(0, energyIncrementDelay);
    }

    public int Energy { get; private set; }

    /// <summary>Takes the cost if the pool covers it, and tells whether it did.</summary>
    public bool SpendEnergy(int cost)
    {
        if (Energy < cost)
            return false;
        Energy -= cost;
        return true;
    }

    protected override void OnUpdate()
    {
        if (Energy < maxEnergy)
            Energy++;
    }
}
