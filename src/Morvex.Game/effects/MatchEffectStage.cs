namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>The match screen as the effects see it, found through the match controller and its display.</summary>
public sealed class MatchEffectStage(StageManager controller) : IEffectStage
{
    private readonly Dictionary<Disease, List<SceneObjectWithParent>> raised = [];

    public Stage Stage => controller.Stage ?? throw new InvalidOperationException("No match is running.");

    public SquadMember? CurrentSquadMember => controller.CurrentSquadMember;

    public AbilityTrailType AbilityTrailType => controller.AbilityTrailType;

    public bool StageIsOver => controller.StageIsOver;

    public bool DoAutomaticTurnManager => controller.DoAutomaticTurnManager;

    public SystemName CurrentOverSystem => controller.AnatomyManager.CurrentOverSystem;

    public Node? Body => controller.AnatomyManager.Body;

    public BodyAnimation? BodyAnimation => controller.AnatomyManager.BodyAnimation;

    private StageHud? Hud => controller.StagePanel?.StageHud;

    private StackPanel? Cards => Hud?.CardsPanel;

    public Node? GetDiseaseNode(Disease disease) =>
        controller.HealthConditionPanel?.Biomap.AllNodes.Find(node => node.HealthCondition?.Name == disease.Name)?.Node;

    public Node? GetSystemBar(SystemName system) => Bar(system)?.Node;

    public Node? GetSystemDamage(SystemName system, bool userSide) =>
        GetSystemBar(system) is { } bar ? bar.FindDescendant(userSide ? "LeftDamage" : "RightDamage") ?? bar : null;

    public Node? GetDoctorCard(SquadMember member)
    {
        var container =
            member.Squad == controller.Stage?.Squad
                ? DoctorsStageManager.CONTAINER_ID_USER
                : DoctorsStageManager.CONTAINER_ID_AI;
        return Cards
            ?.CurrentCards.Find(card =>
                card.StackInfo.CardObject == member.Doctor && card.StackInfo.CardContainerId == container
            )
            ?.Node;
    }

    public Node? GetPowerUpAnchor(bool userSide) => Panel(userSide)?.PowerUpAnchorPoint.Node;

    public Node? GetHealthText(bool userSide) =>
        Hud?.StageTopPanel?.Node is { } top
            ? top.FindDescendant(userSide ? "PlayerHealthText" : "OpponentHealthText") ?? top
            : null;

    public void SetSelectedDisease(Disease disease)
    {
        if (controller.HealthConditionPanel?.Biomap.AllNodes.Find(node => node.HealthCondition == disease) is { } node)
            controller.HealthConditionPanel.SetSelectedDisease(node, false);
    }

    public void SetSelectedSystem(SystemName system) => controller.StagePanel?.SetSelectedSystemByName(system);

    public void ResetAllSelectedBiomapNode() => controller.HealthConditionPanel?.UpdateAllConditions(0.5f, false);

    public void UpdateAllConditions() => controller.HealthConditionPanel?.UpdateAllConditions(1, false);

    public void ManualUpdate() => controller.StagePanel?.ManualUpdate();

    public void ReOrderTimeline() => controller.ReOrderTimeline();

    public void ScheduleRun(float delay) => controller.ScheduleRun(delay);

    public void ShowSystemBanner(SystemName system) =>
        Hud?.TurnPanel?.Animate(
            Ui.Text($"Anatomy.{system}"),
            TurnPanelDirection.Top,
            Look.Of(system),
            GetSystemBar(system)?.Position
        );

    public void StartSystemHit(SystemName system) => Bar(system)?.SetStdFocus();

    public void SystemHit(SystemName system, bool updateUser, bool updateOpponent, float userRatio) =>
        GetSystemBar(system)?.ShakeScale(0.35f, 0.12f);

    public void EndSystemHit(SystemName system) => Bar(system)?.KillStdFocus();

    public void UpdatePlayer(bool userSide, AnatomyPoints points) => Hud?.StageTopPanel?.UpdatePlayers();

    public void SetDiseaseActivated(Disease disease) => GetDiseaseNode(disease)?.ShakeScale(0.3f, 0.25f);

    public void SetDiseaseInFront(Disease disease, bool inFront)
    {
        if (raised.Remove(disease, out var lifted))
            Utils.SetSceneObjectOverBack(lifted);
        if (inFront && GetDiseaseNode(disease) is { } node)
            raised[disease] = Utils.SetSceneObjectOver(
                [node],
                node,
                moveObject: false,
                SortingGroup.DefaultLayer,
                SystemTurnAnimation.OverDimming
            );
    }

    public void SetCardsAvailable(bool userSide, bool available)
    {
        var container = userSide ? DoctorsStageManager.CONTAINER_ID_USER : DoctorsStageManager.CONTAINER_ID_AI;
        foreach (var card in Cards?.CurrentCardsByContainerId(container) ?? [])
            card.UpdateState(available ? CardState.Available : CardState.Unavailable, 0.25f);
    }

    public float GetCardCooldown(SquadMember member) =>
        GetDoctorCard(member)?.Get<StackUIBase>()?.StackInfo.CardCooldown ?? member.GetCompletionValue();

    public void UpdateCooldown(SquadMember member, float cooldown, float speed) =>
        GetDoctorCard(member)?.Get<StackUIBase>()?.UpdateCooldown(cooldown, speed, animate: true);

    public void RaiseDiseaseActivate() => controller.RaiseDiseaseActivate();

    public void ShowCharacter(SquadMember member, bool shown)
    {
        var panel = Panel(member.Squad == controller.Stage?.Squad);
        if (GetDoctorCard(member)?.Get<CharacterUI>() is not { } character || panel is null)
            return;

        if (shown)
            panel.ShowCharacter(character);
        else
            panel.HideCharacter(character);
    }

    private SystemBar? Bar(SystemName system) => Hud?.AnatomyPanel?.allSystemBar.Find(bar => bar.Name == system);

    private StackUICharacterSelectedPanel? Panel(bool userSide) =>
        Cards?.CharacterSelectedPanel.FirstOrDefault(panel =>
            panel.ContainerId
            == (userSide ? DoctorsStageManager.CONTAINER_ID_USER : DoctorsStageManager.CONTAINER_ID_AI)
        );
}
