namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A piece of gear as a doctor wears it. The consumable of the same name is the piece in the player's store.</summary>
public sealed class GearItem : DataRecord
{
    public string Name { get; set; } = "";
    public int GearLevel { get; set; }
    public int MetaAttributes_Id { get; set; }
    public int Cost_Id { get; set; }

    /// <summary>What equipping the piece takes out of the player's store.</summary>
    public ConsumableCost? Cost => Cost_Id > 0 ? field ??= Table<ConsumableCost>.Get(Cost_Id) : null;

    public MetaAttributes Attributes => Table<MetaAttributes>.Get(MetaAttributes_Id);

    /// <summary>What the piece adds to its wearer's stats.</summary>
    public DoctorPassiveAttributes PassiveAttributes => field ??= new(Attributes);
}
