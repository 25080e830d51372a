namespace Morvex.Content.Figures;

/// <summary>How a doctor delivers an ability.</summary>
public enum AttackStyle
{
    /// <summary>Jabs with the right hand.</summary>
    Thrust,

    /// <summary>Brings the right hand down from overhead.</summary>
    Swing,

    /// <summary>Lifts both hands and rises.</summary>
    Raise,

    /// <summary>Shoves with both hands.</summary>
    Push,
}
