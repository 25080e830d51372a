/*
 * Answers the effects' lookups and passes on their commands by walking from the StageManager to
 * its panels afresh on each call, so no panel is cached here. The private helpers Hud, Cards, Bar,
 * NodeOf and Panel give null when an optional link of that walk is missing, and the members built
 * on them then return null or do nothing. Stage is the exception and throws. The one piece of
 * state is the table of lifted diseases, which SetDiseaseInFront fills and empties.
 */
namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>The match screen as the effects see it, found through the match controller and its display.</summary>
public sealed class MatchEffectStage(StageManager controller) : IEffectStage
{
    /// <summary>
    /// What SetSceneObjectOver returned for each lifted disease, which SetSceneObjectOverBack needs
    /// to undo the lift. The key is the disease, so the call that puts it back must pass an equal
    /// one.
    /// </summary>
    private readonly Dictionary<Disease, List<SceneObjectWithParent>> raised = [];

    /// <summary>
    /// Throws without a match; members that can do without one read controller.Stage instead.
    /// </summary>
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

    public Node? GetDiseaseNode(Disease disease) => NodeOf(disease)?.Node;

    public Node? GetSystemBar(SystemName system) => Bar(system)?.Node;

    /// <summary>
    /// The user's figure is the left one on the bar, the opponent's the right one.
    /// </summary>
    public Node? GetSystemDamage(SystemName system, bool userSide) =>
        Bar(system) is { } bar ? (userSide ? bar.LeftDamage : bar.RightDamage).Node : null;

    public Node? GetDoctorCard(SquadMember member)
    {
        // With no match running the squad is compared with null, so a member that has a squad
        // counts as the opponent's.
        var container = Container(member.Squad == controller.Stage?.Squad);
        // Doctor and container must both match, so a doctor who stands in both squads gives the
        // card of the member's own side.
        return Cards
            ?.CurrentCards.Find(card =>
                card.StackInfo.CardObject == member.Doctor && card.StackInfo.CardContainerId == container
            )
            ?.Node;
    }

    public Node? GetPowerUpAnchor(bool userSide) => Panel(userSide)?.PowerUpAnchorPoint.Node;

    public Node? GetHealthText(bool userSide) =>
        Hud?.StageTopPanel is { } top ? (userSide ? top.PlayerHealthText : top.OpponentHealthText).Node : null;

    public void SetSelectedDisease(Disease disease) =>
        controller.HealthConditionPanel?.SetSelectedDisease(disease, false);

    public void SetSelectedSystem(SystemName system) => controller.HealthConditionPanel?.SetSelectedSystem(system);

    public void ResetAllSelectedBiomapNode() =>
        controller.HealthConditionPanel?.ResetAllSelectedBiomapNode(resetCurrentSelection: true, speed: 0.5f);

    public void UpdateAllConditions() => controller.HealthConditionPanel?.UpdateAllConditions(1, false);

    public void ManualUpdate() => controller.StagePanel?.ManualUpdate();

    public void ReOrderTimeline() => controller.ReOrderTimeline();

    public void ScheduleRun(float delay, SystemTurn ended) => controller.ScheduleRunAfter(ended, delay);

    /// <summary>
    /// Without a bar for the system the banner is still requested, with a null position.
    /// </summary>
    public void ShowSystemBanner(SystemName system) =>
        Hud?.TurnPanel?.Animate(
            Ui.Text($"Anatomy.{system}"),
            TurnPanelDirection.Top,
            Look.Of(system),
            GetSystemBar(system)?.Position
        );

    public void StartSystemHit(SystemName system) => Bar(system)?.StartSystemHit();

    public void SystemHit(SystemName system, bool updateUser, bool updateOpponent, float userRatio) =>
        Bar(system)?.SystemHit(updateUser, updateOpponent, userRatio);

    public void EndSystemHit(SystemName system) => Bar(system)?.EndSystemHit();

    public void UpdatePlayer(bool userSide, AnatomyPoints points)
    {
        // The match object itself stands for the user's side, and its Opponent for the other, as
        // in AbilityEffectBase.SideOf.
        if (controller.Stage is { } stage)
            Hud?.StageTopPanel?.UpdatePlayer(userSide ? stage : stage.Opponent, points);
    }

    public void UpdateLock(Disease disease) => NodeOf(disease)?.UpdateLock();

    public void SetDiseaseActivated(Disease disease) => NodeOf(disease)?.SetActivated();

    public void SetDiseaseInFront(Disease disease, bool inFront)
    {
        // An earlier lift is undone first, whichever way the call goes. Two calls in a row with
        // inFront true would otherwise overwrite the stored entry and lose what is needed to put
        // the first lift back. It also comes before the node lookup, so the lift is undone even
        // when the map no longer has the node.
        if (raised.Remove(disease, out var lifted))
            Utils.SetSceneObjectOverBack(lifted);
        if (NodeOf(disease) is not { } node)
            return;

        if (!inFront)
        {
            node.SetInBack();
            return;
        }
        node.SetInFront();
        // The node is raised within the default sorting layer to OverDimming, one step below the
        // canvas of the texts. The result is kept for the next call with this disease.
        raised[disease] = Utils.SetSceneObjectOver(
            [node.Node],
            node.Node,
            moveObject: false,
            SortingGroup.DefaultLayer,
            SystemTurnAnimation.OverDimming
        );
    }

    public void SetCardsAvailable(bool userSide, bool available)
    {
        // Without a cards panel the loop runs over an empty list.
        foreach (var card in Cards?.CurrentCardsByContainerId(Container(userSide)) ?? [])
            card.UpdateState(available ? CardState.Available : CardState.Unavailable, 0.25f);
    }

    /// <summary>
    /// The figure on the card comes first; the member's own completion value is used when there is
    /// no card or the card has no StackUIBase.
    /// </summary>
    public float GetCardCooldown(SquadMember member) =>
        GetDoctorCard(member)?.Get<StackUIBase>()?.StackInfo.CardCooldown ?? member.GetCompletionValue();

    public void UpdateCooldown(SquadMember member, float cooldown, float speed) =>
        GetDoctorCard(member)?.Get<StackUIBase>()?.UpdateCooldown(cooldown, speed, animate: true);

    public void RaiseDiseaseActivate() => controller.RaiseDiseaseActivate();

    public void ShowCharacter(SquadMember member, bool shown)
    {
        var panel = Panel(member.Squad == controller.Stage?.Squad);
        // The character comes from the doctor's card, so a member without a card, or a side
        // without a panel, leaves the corner as it is.
        if (GetDoctorCard(member)?.Get<CharacterUI>() is not { } character || panel is null)
            return;

        if (shown)
            panel.ShowCharacter(character);
        else
            panel.HideCharacter(character);
    }

    /// <summary>
    /// The one place that turns a side into a container id; card lookups, card states and corner
    /// panels all depend on it.
    /// </summary>
    private static string Container(bool userSide) =>
        userSide ? DoctorsStageManager.CONTAINER_ID_USER : DoctorsStageManager.CONTAINER_ID_AI;

    private SystemBar? Bar(SystemName system) => Hud?.AnatomyPanel?.GetSystemBarBySystemName(system);

    /// <summary>
    /// Matches by name rather than by object, so another instance of the same disease still finds
    /// its node. The search covers the groups of AllSystems, not just the system shown, and the
    /// first match wins.
    /// </summary>
    private HealthConditionNodeBase2D? NodeOf(Disease disease) =>
        controller
            .HealthConditionPanel?.Biomap.AllSystems.SelectMany(group => group.AllNodes)
            .FirstOrDefault(node => node.HealthCondition?.Name == disease.Name);

    /// <summary>
    /// Gives the first panel with the side's container id, or null when there is none or the cards
    /// panel is missing.
    /// </summary>
    private StackUICharacterSelectedPanel? Panel(bool userSide) =>
        Cards?.CharacterSelectedPanel.FirstOrDefault(panel => panel.ContainerId == Container(userSide));
}
