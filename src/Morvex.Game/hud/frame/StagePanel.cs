namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// Links the match to its display, and owns the choice of the body system that the player looks at: its bar, the
/// map's zoom, the cards' category and the acting doctors' mastery badges all follow it.
/// </summary>
public sealed class StagePanel : Component
{
    private const float ZoomSpeed = 0.75f;
    private const float MasterySpeed = 0.25f;

    private Stage? stage;

    public required StageHud StageHud { get; init; }

    /// <summary>The patient's body, whose shown system this panel chooses.</summary>
    public required AnatomyManager AnatomyManager { get; init; }

    /// <summary>The disease map; null in a scene without one.</summary>
    public HealthConditionPanel? HealthConditionPanel { get; init; }

    /// <summary>Readies the display for the match that has just been built.</summary>
    public void Init()
    {
        stage = StageManager.InstanceOf(this)?.Stage;
        if (stage is not null)
            StageHud.StageTopPanel.Init(stage);
    }

    /// <summary>Shows a body system. Selecting the system already shown does nothing.</summary>
    public void SetSelectedSystemByName(SystemName system)
    {
        if (AnatomyManager.CurrentOverSystem == system)
            return;

        AnatomyManager.Body?.Get<BodyFat>()?.RefreshMuscleIfDue();
        AnatomyManager.SetOverSystem(system, switchBodySystem: HealthConditionPanel is not { IsOpen: true });
        foreach (var bar in StageHud.AnatomyPanel?.allSystemBar ?? [])
            bar.Selected = bar.Name == system;
        StageHud.AnatomyPanel?.SelectedDiseasePanel.FollowShownSystem(system);
        HealthConditionPanel?.ZoomInSystem(system, ZoomSpeed, null);
        StageHud.CardsPanel.UpdateCategory($"{system}");
        foreach (var panel in StageHud.CardsPanel.CharacterSelectedPanel)
            panel.EnableMastery($"{system}", MasterySpeed);
    }

    /// <summary>Refreshes the bars' taunt and stealth, then enables each system in play that may be acted on.</summary>
    public void UpdateSystemBarAvailability()
    {
        var systems = AnatomyManager.AvailableSystems;
        foreach (var system in systems)
            StageHud.AnatomyPanel?.GetSystemBarBySystemName(system)?.UpdateSystemAvailability();
        foreach (var system in systems)
            SetEnableSystem(system);
    }

    /// <summary>
    /// Enables a system's bar and its group on the map exactly when the opponent's enabled buffs leave it open: it is
    /// not hidden by stealth, and no other system taunts unless it taunts too.
    /// </summary>
    public void SetEnableSystem(SystemName system)
    {
        if (StageHud.AnatomyPanel?.GetSystemBarBySystemName(system) is not { } bar)
            return;

        var isOpen = stage is null || TurnRules.GetOpenSystems(stage).Contains(system);
        bar.SetEnable(isOpen);
        HealthConditionPanel?.Biomap.GetSystemByName(system)?.SetEnable(isOpen);
    }

    public void ManualUpdate() => StageHud.AnatomyPanel?.ManualUpdate();

    /// <summary>
    /// Resets every bar, takes the banner away and forgets the shown system, so that the next match's first selection
    /// runs in full.
    /// </summary>
    public void Dispose()
    {
        foreach (var bar in StageHud.AnatomyPanel?.allSystemBar ?? [])
            bar.Dispose();
        AnatomyManager.CurrentOverSystem = SystemName.Undefined;
        StageHud.TurnPanel.Hide();
        stage = null;
    }

    protected override void OnCreate() => StageHud.AnatomyPanel?.OnClick += SystemClicked;

    private void SystemClicked(Node clicked)
    {
        if (clicked.Get<SystemBar>() is { } bar)
            SetSelectedSystemByName(bar.Name);
    }
}
