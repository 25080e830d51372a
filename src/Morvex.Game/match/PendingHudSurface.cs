#pragma warning disable CS0067 // Raised by the display's own types.

using zudeviduduvoze.morvex.healthconditions;
using zudeviduduvoze.morvex.stage.ability;

namespace zudeviduduvoze.morvex.stage;

// What the match controller calls of the heads-up display, declared so that the controller builds before the display
// lands. The display's own types replace these, and this file goes, when they arrive.

public sealed class AnatomyPanel : Component
{
    public event Action<Node>? OnClick;

    public List<SystemBar> allSystemBar { get; } = [];

    public SystemBar? GetSystemBarBySystemName(SystemName system) => allSystemBar.Find(bar => bar.Name == system);

    public void ManualUpdate() { }

    public void Init() { }

    public void Pause() { }

    public void Resume() { }
}

public sealed class SystemBar : Component
{
    public SystemName Name { get; init; }

    public bool IsEnable { get; private set; } = true;

    public bool Selected { get; set; }

    public void UpdateSystemAvailability() { }

    public void Dispose() => IsEnable = true;

    public AbilityBuffUIPanel? BuffPanel { get; init; }

    public void SetEnable(bool enable) => IsEnable = enable;

    public void SetStdFocus() { }

    public void KillStdFocus() { }
}

public sealed class AbilityBuffUIPanel : Component
{
    public TurnBasedObject? TurnBasedObject { get; set; }
}

public sealed class UserInputPanel : Component
{
    public event Action? OnUserInput;

    public event Action? OnUserCancel;

    public bool IsShow { get; private set; }

    public void CreateUserInputPanel(
        StageAbility stageAbility,
        StageAbilityInputType inputType,
        bool isAutoExecute,
        bool isOnlyVisual
    ) => IsShow = true;

    public void HideUserInputPanel() => IsShow = false;
}

public sealed class HealthConditionPanel : Component
{
    public bool IsOpen { get; private set; }

    public HealthConditionSystemsNav Biomap { get; } = new();

    public AbilityAvailabilityState CurrentSelectionAvailabilityState { get; set; }

    public void Init() => IsOpen = false;

    public void ZoomInSystem(SystemName system, float speed, HealthConditionSystemsNav? navigation) { }

    public void UpdateHealthConditionPanel(bool updateNavigation, float speed, bool resetAll) { }

    public void UpdateAllConditions(float speed, bool forceZoomOutRefresh) { }

    public void RefreshUserAbilityState() { }

    public AbilityAvailabilityState GetAvailabilityStateForStageAbility(StageAbility stageAbility) =>
        AbilityAvailabilityState.Undefined;

    public void SetSelectedDisease(HealthConditionNodeBase2D node, bool force) { }

    public void Dispose() { }
}

public sealed class HealthConditionSystemsNav
{
    public SystemName CurrentSystemZoomIn { get; set; }

    public List<HealthConditionNodeBase2D> AllNodes { get; } = [];

    public HealthConditionSystemGroup? GetSystemByName(SystemName system) => null;
}

public sealed class HealthConditionSystemGroup
{
    public List<HealthConditionNodeBase2D> AllNodes { get; } = [];

    public void SetEnable(bool enable) { }
}

public sealed class HealthConditionNodeBase2D : Component
{
    public Disease? HealthCondition { get; init; }

    public AvailabilityState State { get; set; }

    public bool IsAvailableForSelection { get; set; }

    public bool IsAvailableForHit { get; set; }

    public void UpdateHealthBar(float speed) { }
}
