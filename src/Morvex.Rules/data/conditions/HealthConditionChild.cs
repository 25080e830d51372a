namespace zudeviduduvoze.morvex.data;

/// <summary>A row that belongs to one health condition.</summary>
public abstract class HealthConditionChild : DataRecord
{
    public int HealthConditionId { get; set; }
}
