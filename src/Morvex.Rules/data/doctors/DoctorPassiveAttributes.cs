namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A doctor's stats. Gear bonuses and gear-tier boosts have the same shape.</summary>
public sealed class DoctorPassiveAttributes : MetaAttributesGroup
{
    public DoctorPassiveAttributes() { }

    public DoctorPassiveAttributes(MetaAttributes values) => LoadValues(values);

    /// <summary>The doctor's share of the side's health.</summary>
    public MetaAttributeField Health { get; } = new("Val1");

    /// <summary>How hard the doctor hits a disease.</summary>
    public MetaAttributeField Knowledge { get; } = new("Val2");

    /// <summary>How hard the side's captured diseases strike.</summary>
    public MetaAttributeField Impact { get; } = new("Val3");

    /// <summary>How hard it is for the other side to capture a disease.</summary>
    public MetaAttributeField Immunity { get; } = new("Val4");

    /// <summary>Set against the target's resistance when the doctor inflicts a debuff.</summary>
    public MetaAttributeField Focus { get; } = new("Val5");
    public MetaAttributeField Resistance { get; } = new("Val6");
    public MetaAttributeField Speed { get; } = new("Val7");
    public MetaAttributeField CirculatoryMastery { get; } = new("Val8");
    public MetaAttributeField RespiratoryMastery { get; } = new("Val9");
    public MetaAttributeField NervousMastery { get; } = new("Val10");
    public MetaAttributeField DigestiveMastery { get; } = new("Val11");

    /// <summary>The power that comes from the doctor's ability levels.</summary>
    public int TotalAbilityPower { get; set; }

    /// <summary>The factor on the doctor's hits in each of the four playable systems.</summary>
    public IReadOnlyDictionary<SystemName, MetaAttributeField> Masteries =>
        field ??= new Dictionary<SystemName, MetaAttributeField>
        {
            [SystemName.Circulatory] = CirculatoryMastery,
            [SystemName.Respiratory] = RespiratoryMastery,
            [SystemName.Nervous] = NervousMastery,
            [SystemName.Digestive] = DigestiveMastery,
        };

    public List<MetaAttributeField> BaseStats => [Health, Knowledge, Impact, Immunity, Focus, Resistance, Speed];

    /// <summary>The stats that a star rank multiplies.</summary>
    public List<MetaAttributeField> UpgradableStats => [Health, Knowledge, Impact, Immunity, Resistance, Focus];

    public void Add(DoctorPassiveAttributes attributes)
    {
        for (int i = 0; i < Fields.Count; i++)
            Fields[i].Value += attributes.Fields[i].Value;
    }

    public float GetPower() => BaseStats.Sum(stat => stat.Value) + TotalAbilityPower;
}
