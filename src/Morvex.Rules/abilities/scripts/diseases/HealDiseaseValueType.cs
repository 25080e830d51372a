namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>What a heal's value is a multiple of.</summary>
public enum HealDiseaseValueType
{
    /// <summary>The other side's balance on the disease.</summary>
    DamageBase = 0,

    /// <summary>The acting doctor's knowledge.</summary>
    KnowledgeBase = 1,
}
