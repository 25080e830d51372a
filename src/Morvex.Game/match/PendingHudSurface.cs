#pragma warning disable CS0067 // Raised by the display's own types.

using zudeviduduvoze.morvex.healthconditions;
using zudeviduduvoze.morvex.stage.ability;

namespace zudeviduduvoze.morvex.stage;

// What the match controller calls of the heads-up display, declared so that the controller builds before the display
// lands. The display's own types replace these, and this file goes, when they arrive.

public sealed class StagePanel : Component
{
    public required StageHud StageHud { get; init; }

    public void Init() { }

    /// <summary>Shows a body system on the body, on its bar and on the map.</summary>
    public void SetSelectedSystemByName(SystemName system)
    {
        if (View is not { AnatomyManager: { } anatomy } controller || anatomy.CurrentOverSystem == system)
            return;

        anatomy.SetOverSystem(system, switchBodySystem: controller.HealthConditionPanel?.IsOpen != true);
        foreach (var bar in StageHud.AnatomyPanel?.allSystemBar ?? [])
            bar.Selected = bar.Name == system;
        controller.HealthConditionPanel?.ZoomInSystem(system, 0.75f);
    }

    public void UpdateSystemBarAvailability()
    {
        if (View is { Stage: { } stage, HealthConditionPanel: var map })
            StageHud.AnatomyPanel?.UpdateSystemAvailability(stage, map?.Biomap);
    }

    public void ManualUpdate() => StageHud.AnatomyPanel?.ManualUpdate();

    public void Dispose()
    {
        StageHud.AnatomyPanel?.Dispose();
        View?.AnatomyManager.CurrentOverSystem = SystemName.Undefined;
    }

    private IStageView? View => StageHud.AnatomyPanel?.StageManager;

    protected override void OnCreate() =>
        StageHud.AnatomyPanel?.OnClick += bar => SetSelectedSystemByName(bar.Require<SystemBar>().Name);
}

public sealed class StageHud : Component
{
    public StackPanel? CardsPanel { get; init; }

    public AnatomyPanel? AnatomyPanel { get; init; }

    public UserInputPanel? UserInputPanel { get; init; }

    public StageTopPanel? StageTopPanel { get; init; }

    public TurnPanel? TurnPanel { get; init; }

    public Node? WavePanel { get; init; }

    public Label? WaveText { get; init; }

    public GenericButton? FastForwardButton { get; init; }

    public GenericButton? AutoButton { get; init; }

    public GenericButton? SettingButton { get; init; }

    public Node? MessageManagerUnderContainer { get; init; }

    public Image? CurvedCanvasHiddingImage { get; init; }

    public Func<Node>? EndStagePanel { get; init; }

    public Func<Node>? EndStageArenaPanel { get; init; }

    public Func<Node>? EndStageBlitzPanel { get; init; }
}

public sealed class StageTopPanel : Component
{
    public void UpdatePlayers() { }

    public void SetTurn(TurnBasedObject? actor, bool isUserTurn) { }
}

public enum TurnPanelDirection
{
    Left = 1,
    Right = 2,
    Top = 3,
}

public sealed class TurnPanel : Component
{
    public void Animate(string name, TurnPanelDirection direction, Color? color = null, Vector2? endPosition = null) { }
}

public sealed class AbilityBuffUIPanel : Component
{
    public TurnBasedObject? TurnBasedObject { get; set; }
}

public sealed class EndStagePanel : Component
{
    public void Open(IReadOnlyList<RewardDataItem> rewards) { }

    public void Close() { }
}

public sealed class EndStageArenaPanel : Component
{
    public void Open(bool won) { }

    public void Close() { }
}

public sealed class EndStageBlitzPanel : Component
{
    public void Open(bool won) { }

    public void Close() { }
}
