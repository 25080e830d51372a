using zudeviduduvoze.morvex.healthconditions;
using zudeviduduvoze.morvex.stage.ability;

namespace zudeviduduvoze.morvex.stage.doctors;

// Around the doctors' own turns: the player's target disease, the body systems' turns, newcomers and the end.
public sealed partial class DoctorsStageManager
{
    private const float SystemClickDelay = 0.1f;
    private const float NoTargetDelay = 0.5f;
    private const float WaveSeconds = 3;
    private const float WaveRunDelay = 3.5f;
    private const float PlayerShowStart = 0.1f;
    private const float PlayerRunExtra = 0.6f;

    private readonly List<Tween> pending = [];

    /// <summary>
    /// The loop's generation in which the turn's end has been scheduled for want of a target; one per turn, however often
    /// it is asked.
    /// </summary>
    private int? passingTurnIn;

    /// <summary>A tap on a system bar: a disease of the shown system becomes the target, once the view has switched.</summary>
    public void SystemClicked(Node g) =>
        Keep(GameManager.Instance.DelayedCall(SystemClickDelay, () => SetSelectedDisease(false)));

    /// <summary>Keeps the last target while it can still be hit, or else chooses a new one.</summary>
    public void SetSelectedDisease(bool forceSystemChange)
    {
        if (stageManager is not { StageIsOver: false } controller || controller.HealthConditionPanel is not { } map)
            return;

        if (
            LastUserSelectedDisease is { HealthCondition: { } disease } last
            && EnabledBar(disease.TargetSystem)
            && last.NodeState?.State == AvailabilityState.Available
            && last.IsAvailableForSelection
            && (forceSystemChange || map.Biomap.CurrentSystemZoomIn == disease.TargetSystem)
        )
        {
            map.SetSelectedDisease(last, false);
            return;
        }
        SelectRandomDisease();
    }

    /// <summary>Chooses a disease to target at random, or ends the turn when nothing can be played on any.</summary>
    public void SelectRandomDisease()
    {
        if (stageManager is not { StageIsOver: false } controller || controller.HealthConditionPanel is not { } map)
            return;

        var candidates = new List<HealthConditionNodeBase2D>();
        var open = (controller.StagePanel?.StageHud.AnatomyPanel?.allSystemBar ?? [])
            .Where(bar => bar.IsEnable)
            .Select(bar => bar.Name)
            .ToList();
        if (open.Count > 0)
        {
            var zoomed = map.Biomap.CurrentSystemZoomIn;
            var system = open.Contains(zoomed) ? zoomed : open[QLRandom.GetRandomNumberByMinMax(0, open.Count - 1)];
            candidates =
            [
                .. (map.Biomap.GetSystemByName(system)?.AllNodes ?? []).Where(node => node.IsAvailableForHit),
            ];
            if (candidates.Count == 0)
                candidates =
                [
                    .. map.Biomap.AllNodes.Where(node =>
                        node.IsAvailableForHit
                        && node.HealthCondition is { } disease
                        && open.Contains(disease.TargetSystem)
                    ),
                ];
        }

        // With nothing left to hit, an ability that acts on held diseases may still be played: one of those is the target.
        if (
            candidates.Count == 0
            && controller.Stage is { } stage
            && !TurnRules.MustPass(stage, controller.CurrentAbilities)
        )
            candidates =
            [
                .. map.Biomap.AllNodes.Where(node =>
                    node.IsAvailableForSelection
                    && node.HealthCondition is Disease disease
                    && stage.ConditionManager.HasCondition(disease)
                    && open.Contains(disease.TargetSystem)
                ),
            ];
        if (candidates.Count == 0)
        {
            PassTurnLater();
            return;
        }
        var chosen = candidates[QLRandom.GetRandomNumberByMinMax(0, candidates.Count - 1)];
        LastUserSelectedDisease = chosen;
        map.SetSelectedDisease(chosen, false);
    }

    /// <summary>Has a body system's turn played by its animation, which goes on with the loop at its end.</summary>
    public void SystemTurn(SystemTurn systemTurn) => SystemTurnAnimation?.SystemTurn(systemTurn);

    /// <summary>Doctors joined within a wave: each is named in turn, and the loop goes on after.</summary>
    public void StageTurnManager_OnNewPlayersSpawned(IReadOnlyList<SquadDoctorInfo> players)
    {
        if (stageManager is not { StageIsOver: false } controller)
            return;

        controller.StagePanel?.StageHud.StageTopPanel?.UpdatePlayers();
        for (int i = 0; i < players.Count; i++)
        {
            var name = players[i].Doctor.DoctorId;
            Keep(GameManager.Instance.DelayedCall(PlayerShowStart + i, () => ShowPlayer(name)));
        }
        Keep(GameManager.Instance.DelayedCall(PlayerShowStart + players.Count, HideWavePanel));
        controller.ScheduleRun(PlayerRunExtra + players.Count);
        RefreshSquads();
    }

    /// <summary>Shows the wave panel with a line of text.</summary>
    public void ShowPlayer(string name)
    {
        var hud = stageManager?.StagePanel?.StageHud;
        hud?.WavePanel?.SetActive(true);
        hud?.WaveText?.Text = name;
    }

    /// <summary>A new wave has come in: it is announced, and the loop goes on after.</summary>
    public void StageTurnManager_OnNewWaveReady(int waveId)
    {
        if (stageManager is not { StageIsOver: false } controller)
            return;

        controller.StagePanel?.StageHud.StageTopPanel?.UpdatePlayers();
        ShowPlayer(Ui.Text("Stage.Wave", waveId));
        Keep(GameManager.Instance.DelayedCall(WaveSeconds, HideWavePanel));
        RefreshSquads();
        controller.ScheduleRun(WaveRunDelay, UpdateCooldownForItems);
        controller.ReOrderTimeline();
    }

    public void StageTurnManager_OnGameOver(bool userWon)
    {
        Log.Info("GAME OVER");
        SystemTurnAnimation?.Stop();
        if (stageManager is not { } controller)
            return;

        controller.UserWon = userWon;
        controller.StageOver();
    }

    /// <summary>Drops every delayed step of this controller that has not run yet.</summary>
    public void CancelPending()
    {
        pending.ForEach(call => call.Kill());
        pending.Clear();
        passingTurnIn = null;
        StopWaitingForTarget();
    }

    /// <summary>Ends the player's turn a moment after it opens, when it has nothing to target or nothing to play.</summary>
    public void PassTurnLater()
    {
        if (
            stageManager is not { StageIsOver: false } controller
            || controller.CurrentSquadMember is not { } member
            || passingTurnIn == controller.Loop.Generation
            || controller.IsInAbilityTurn
        )
            return;

        passingTurnIn = controller.Loop.Generation;
        controller.Loop.Later(
            NoTargetDelay,
            () =>
            {
                passingTurnIn = null;
                if (
                    !controller.StageIsOver
                    && controller.CurrentSquadMember == member
                    && controller.IsAwaitingUserChoice
                )
                    controller.StageAbility_OnStageAbilityCompleted(null, member);
            }
        );
    }

    private void HideWavePanel() => stageManager?.StagePanel?.StageHud.WavePanel?.SetActive(false);

    private bool EnabledBar(SystemName system) =>
        stageManager?.StagePanel?.StageHud.AnatomyPanel?.allSystemBar.Any(bar => bar.Name == system && bar.IsEnable)
        == true;

    private void Keep(Tween call)
    {
        pending.RemoveAll(old => !old.IsActive);
        pending.Add(call);
    }
}
