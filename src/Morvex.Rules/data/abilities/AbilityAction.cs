namespace zudeviduduvoze.morvex.data.meta;

/// <summary>Names an action script, such as HitDisease.</summary>
public sealed class AbilityAction : DataRecord
{
    public string Name { get; set; } = "";
}
