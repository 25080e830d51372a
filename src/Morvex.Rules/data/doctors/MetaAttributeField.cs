namespace zudeviduduvoze.morvex.data.meta;

/// <summary>One named value of a <see cref="MetaAttributesGroup"/>.</summary>
/// <param name="dataMap">The column that it is loaded from, "Val1" to "Val11".</param>
public sealed class MetaAttributeField(string dataMap)
{
    public string DataMap { get; } = dataMap;
    public float Value { get; set; }
}
