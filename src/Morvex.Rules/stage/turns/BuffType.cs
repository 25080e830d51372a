namespace zudeviduduvoze.morvex.stage;

/// <summary>The kinds of buff. Those named <c>System…</c> sit on body systems, the others on doctors.</summary>
public enum BuffType
{
    Undefined,
    OffenceUp,
    OffenceDown,
    SpeedUp,
    SpeedDown,
    ResistUp,
    ResistDown,
    Blind,
    Stun,
    Silence,
    Inhibition,
    SystemSpeedUp,
    SystemSpeedDown,
    SystemOffenceUp,
    SystemOffenceDown,
    SystemTaunt,
    SystemStealth,
    SystemProtectionUp,
    SystemProtectionDown,
    SystemRegeneration,
}
