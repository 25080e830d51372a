namespace zudeviduduvoze.morvex.data.meta;

/// <summary>The factors on the stats of a doctor who has reached a gear tier. Only factors above 1 count.</summary>
public sealed class DoctorGearTierBoost : DataRecord
{
    private static readonly TableIndex<DoctorGearTierBoost, int> ByTier = new(row => row.GearTier);

    public int GearTier { get; set; }
    public int MetaAttributes_Id { get; set; }

    public MetaAttributes Attributes => Table<MetaAttributes>.Get(MetaAttributes_Id);

    public DoctorPassiveAttributes PassiveAttributes => field ??= new(Attributes);

    public static DoctorGearTierBoost? GetByTier(int gearTier) => ByTier.Find(gearTier);
}
