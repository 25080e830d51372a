namespace zudeviduduvoze.morvex.anatomy.systems;

/// <summary>The health record of one body system of one side.</summary>
public sealed class SystemInfo(SystemName systemName)
{
    private const float FullHealth = 100;

    private float hp = FullHealth;
    private bool dead;

    public SystemName Name { get; } = systemName;

    public string DisplayName => ResourceManager.GetValue($"Anatomy.{Name}");

    public float MaxHp { get; set; } = FullHealth;

    /// <summary>Hit points. They are never clamped, so they go below 0 and above <see cref="MaxHp"/>.</summary>
    public float Hp
    {
        get => hp;
        set
        {
            TotalDamage += (hp - value) * OverdriveRatio;
            hp = value;
            if (value > 0)
                dead = false;
        }
    }

    /// <summary>The hit points in percent of the maximum.</summary>
    public float Health => hp / MaxHp * 100;

    /// <summary>What the system has lost since the last reset; healing lowers it.</summary>
    public float TotalDamage { get; set; }

    /// <summary>Scales every change of hit points on its way into <see cref="TotalDamage"/>.</summary>
    public float OverdriveRatio { get; set; } = 1;

    /// <summary>The figure that statistics record: it stays within 0 and 100 and freezes while the system is dead.</summary>
    public float StatsHealth { get; set; } = FullHealth;

    /// <summary>The hit points at the last diagnosis; -1 before the first.</summary>
    public float DiagnosisHealth { get; set; } = -1;

    public DateTime LastDiagnosisHealtUpdate { get; set; }

    public void UpdateHealth(float increment)
    {
        Hp += increment;
        dead = hp <= 0;
    }

    /// <param name="force">Applies the change to a dead system too.</param>
    public void UpdateStatsHealth(float increment, bool force)
    {
        if (!dead || force)
            StatsHealth = Math.Clamp(StatsHealth + increment, 0, FullHealth);
    }

    public void UpdateDiagnosisHealth()
    {
        DiagnosisHealth = hp;
        LastDiagnosisHealtUpdate = DateTime.Now;
    }
}
