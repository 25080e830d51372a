namespace zudeviduduvoze.morvex.stage;

/// <summary>Shields one body system at a time, and can be moved again after a cooldown.</summary>
public sealed class SystemShield : StageTimerObject
{
    private readonly Stage stage;
    private readonly float cooldown;

    public SystemShield(Stage stage, float cooldown, bool autoStart)
    {
        this.stage = stage;
        this.cooldown = cooldown;
        if (autoStart)
            Start();
    }

    /// <summary>Raised after every cooldown, and again at the same interval while the shield is left unused.</summary>
    public event Action<SystemShield>? OnShieldReady;

    public bool CooldownCompleted { get; set; }

    /// <summary>How far the cooldown has run, in percent.</summary>
    public float CooldownStatus => CooldownCompleted ? 100 : GetCompletionValue();

    /// <summary>The shielded system, or <see cref="SystemName.Undefined"/>. Shielding one restarts the cooldown.</summary>
    public SystemName CurrentSystem
    {
        get;
        set
        {
            if (field != SystemName.Undefined)
                stage.ConditionManager.RemoveSystemShield(field, dispatch: value == SystemName.Undefined);
            field = value;
            if (value == SystemName.Undefined)
                return;

            CooldownCompleted = false;
            stage.ConditionManager.AddSystemShield(value);
            RestartCooldown();
        }
    }

    public void Start()
    {
        RestartCooldown();
        OnUpdate();
        stage.AddTimerBasedObject(this);
    }

    protected override void OnUpdate()
    {
        CooldownCompleted = true;
        OnShieldReady?.Invoke(this);
    }

    protected override void OnCompleted() => RestartCooldown();

    private void RestartCooldown()
    {
        Reset();
        Init(1, cooldown);
    }
}
