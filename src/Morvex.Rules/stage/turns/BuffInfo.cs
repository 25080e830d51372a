namespace zudeviduduvoze.morvex.stage;

/// <summary>The fixed table of buff factors.</summary>
public sealed class BuffInfo
{
    private readonly Dictionary<BuffType, Buff> byType;

    private BuffInfo() => byType = AllBuffs.ToDictionary(buff => buff.BuffType);

    public static BuffInfo Instance { get; } = new();

    public IReadOnlyList<Buff> AllBuffs { get; } =
    [
        new(BuffType.OffenceUp, 1.5f, Positive: true),
        new(BuffType.OffenceDown, 0.5f, Positive: false),
        new(BuffType.SpeedUp, 1.5f, Positive: true),
        new(BuffType.SpeedDown, 0.5f, Positive: false),
        new(BuffType.ResistUp, 1.5f, Positive: true),
        new(BuffType.ResistDown, 0.5f, Positive: false),
        new(BuffType.Blind, 1, Positive: false),
        new(BuffType.Stun, 1, Positive: false),
        new(BuffType.Silence, 1, Positive: false),
        new(BuffType.Inhibition, 1, Positive: false),
        new(BuffType.SystemSpeedUp, 1.5f, Positive: false),
        new(BuffType.SystemSpeedDown, 0.5f, Positive: false),
        new(BuffType.SystemOffenceUp, 1.5f, Positive: false),
        new(BuffType.SystemOffenceDown, 0.5f, Positive: false),
        new(BuffType.SystemTaunt, 1, Positive: false),
        new(BuffType.SystemStealth, 1, Positive: false),
        new(BuffType.SystemProtectionUp, 0.5f, Positive: false),
        new(BuffType.SystemProtectionDown, 1.5f, Positive: false),
        new(BuffType.SystemRegeneration, 0.5f, Positive: false),
    ];

    /// <summary>Ratios of a caster's focus to its target's resistance; see <see cref="BuffYLookup"/>.</summary>
    public IReadOnlyList<double> BuffXLookup { get; } = [0, 0.5, 1, 1.25, 2, 10000];

    /// <summary>The chance that a buff lands at each ratio of <see cref="BuffXLookup"/>.</summary>
    public IReadOnlyList<double> BuffYLookup { get; } = [0, 0.25, 0.6, 0.9, 1, 1];

    public Buff? this[BuffType buffType] => byType.GetValueOrDefault(buffType);

    public float GetBuffValue(BuffType type) => byType[type].Value;

    /// <summary>The change that a buff makes to a value. Several buffs add their changes; they never multiply.</summary>
    public int GetChange(int value, BuffType type) => (int)(value * GetBuffValue(type)) - value;
}
