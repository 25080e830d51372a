namespace zudeviduduvoze.morvex.data.meta;

/// <summary>The combat values of a disease.</summary>
public sealed class DiseaseMetaData : DataRecord
{
    public int HealthConditionData_Id { get; set; }

    /// <summary>Times the summed impact of the side that holds the disease: what it deals when it strikes.</summary>
    public float Damage { get; set; }

    /// <summary>Times the summed immunity of the other side: what a side must deal to capture the disease.</summary>
    public float Health { get; set; }
    public int DiseaseTier { get; set; }

    /// <summary>The share of its strike that the disease also deals at the moment of capture.</summary>
    public float ActivateOnCapture { get; set; }
}
