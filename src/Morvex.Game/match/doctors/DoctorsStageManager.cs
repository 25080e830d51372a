/*
 * Ties a match's doctors to the screen: it registers the cards of both sides and of the body
 * systems, has models and effects loaded, and keeps meters, order and ability energy in step with
 * the stage. Loading is a chain: Init registers the cards and subscribes to the stage,
 * DoctorsLoadedReady places the models and starts the effects, and EffectLoaded raises
 * OnInitReady. In play, stage events arrive through the handlers attached in Subscribe, and panel
 * clicks through those attached in OnFirstUpdate. A card's container id says which side it is on,
 * and so which squad its doctor is looked up in. Dispose ends the chain by stopping a running load
 * and releasing the cards.
 */
using zudeviduduvoze.morvex.healthconditions;

namespace zudeviduduvoze.morvex.stage.doctors;

/// <summary>
/// The doctors in play: their cards on the card panel, their figures and effects, each turn's card with its abilities,
/// and the way a click, a hold or the computer's choice becomes an ability played.
/// </summary>
public sealed partial class DoctorsStageManager : Component
{
    /// <summary>
    /// The squad lookups here test for this id alone and treat any other as the opponent's, so a
    /// further side would need changes in MemberOf and SetDoctorAvailable.
    /// </summary>
    public const string CONTAINER_ID_USER = "User";
    public const string CONTAINER_ID_AI = "Opponent";
    public const string CONTAINER_ID_SYSTEM = "Timeline";

    private const string KillColor = "#FF3E00";
    private const string CureColor = "#53a0ff";
    private const float TimelineDarkening = -0.7f;

    /// <summary>
    /// The cards registered by Init, allies before opponents. The loading steps read it again, and
    /// Dispose falls back on it when there is no card panel.
    /// </summary>
    private List<StackInfo> allDoctorsToLoad = [];
    /// <summary>
    /// Set when a load is started and cleared by its callback, so that Dispose knows whether there
    /// is one to stop.
    /// </summary>
    private string? loadingId;
    /// <summary>
    /// The stage whose events are attached, kept so that Unsubscribe reaches that same stage even
    /// when the stage manager has moved on or gone.
    /// </summary>
    private Stage? subscribedStage;

    /// <summary>
    /// The four system colours are static and hold the default colour until the first Init fills
    /// them from the theme.
    /// </summary>
    public static Color CirculatoryColor { get; private set; }

    public static Color RespiratoryColor { get; private set; }

    public static Color DigestiveColor { get; private set; }

    public static Color NervousColor { get; private set; }

    /// <summary>The disease last chosen for the player; a tutorial may set it.</summary>
    public HealthConditionNodeBase2D? LastUserSelectedDisease { get; set; }

    /// <summary>Plays the body systems' turns. The match scene always has one; only a bench of the map goes without.</summary>
    public SystemTurnAnimation? SystemTurnAnimation { get; init; }

    /// <summary>Raised once the doctors' figures and the ability effects are loaded.</summary>
    public event Action? OnInitReady;

    /// <summary>
    /// Looked up on each read, not cached, and possibly null; methods therefore take it into a
    /// local once and work with that.
    /// </summary>
    private StageManager? stageManager => StageManager.InstanceOf(this);

    private StackPanel? CardPanel => stageManager?.StagePanel?.StageHud.CardsPanel;

    /// <summary>Registers every card of the match, and loads the doctors' figures and then the effects.</summary>
    public void Init(IReadOnlyList<SquadDoctorInfo> allSquadDoctorToLoad)
    {
        if (stageManager?.Stage is not { } stage)
            return;

        // Must come before the timeline cards are built, because TimelineCard reads these colours.
        FillSystemColors();
        allDoctorsToLoad = [];
        // In Kill mode the player's cards take the kill colour and the opponent's the cure colour;
        // in any other mode it is the reverse.
        bool isKill = stage.StageMode == StageMode.Kill;
        foreach (var info in allSquadDoctorToLoad.Where(info => info.Team == MissionDataDoctorItemTeam.Ally))
            Register(AllyCard(info), CONTAINER_ID_USER, isKill);
        foreach (var info in allSquadDoctorToLoad.Where(info => info.Team == MissionDataDoctorItemTeam.Opponent))
        {
            // An opponent gets a descriptor of its own, even for a doctor the player also owns,
            // because Register writes the side's container and colours on the card.
            var card = DoctorsBridge.GetCardInfoFromDoctor(info.Doctor);
            // A starting order only: UpdateCooldownForItems replaces it with the member's time to
            // its turn.
            card.CardOrder = 10000;
            Register(card, CONTAINER_ID_AI, !isKill);
        }
        foreach (var system in stageManager.AnatomyManager.AvailableSystems)
            CardPanel?.AddStack(TimelineCard(system));

        Subscribe(stage);
        // With no doctors there is nothing to wait for, so the next step is called directly and
        // OnInitReady can still be reached.
        if (allDoctorsToLoad.Count == 0)
            DoctorsLoadedReady(allDoctorsToLoad);
        else
            loadingId = DoctorsBridge.Instance.LoadDoctors(allDoctorsToLoad, DoctorsLoadedReady);
    }

    /// <summary>
    /// Second step of loading. It works from allDoctorsToLoad, not from the list passed in, and
    /// skips cards that came without a model.
    /// </summary>
    public void DoctorsLoadedReady(List<StackInfo> doctorLoaded)
    {
        loadingId = null;
        // The models are all placed in their boxes first and hidden in a second pass, so none is
        // switched off before it has been placed.
        foreach (var card in allDoctorsToLoad.Where(card => card.StackModel3d is not null))
            CardPanel?.SetCharacterInBox(card);
        foreach (var card in allDoctorsToLoad)
            card.StackModel3d?.SetActive(false);

        if (stageManager?.AbilityManager is { } effects)
        {
            // The handler is attached before loading starts, so that effects which finish at once
            // are not missed.
            effects.OnEffectLoaded += EffectLoaded;
            effects.LoadAbilityEffects();
        }
        else
        {
            EffectLoaded();
        }
    }

    public void EffectLoaded()
    {
        // Detaching first keeps a later effect load from raising OnInitReady again. On the direct
        // call without an ability manager there is nothing to detach.
        stageManager?.AbilityManager?.OnEffectLoaded -= EffectLoaded;
        OnInitReady?.Invoke();
    }

    /// <summary>Shows both squads on the card panel and links each card to its doctor.</summary>
    public void RefreshSquads()
    {
        if (stageManager?.Stage is not { } stage || CardPanel is not { } cards)
            return;

        // The old stacks and the selected characters are cleared before the squads are shown.
        // LinkBuffStrips has to come after ShowStacks, since it walks the cards then on the panel.
        cards.RemoveStacks();
        foreach (var panel in cards.CharacterSelectedPanel)
            panel.SetCharacter(null);
        cards.ShowStacks(SquadStacks(stage.Squad, CONTAINER_ID_USER));
        cards.ShowStacks(SquadStacks(stage.Opponent.Squad, CONTAINER_ID_AI));
        LinkBuffStrips();
        foreach (var node in stageManager.HealthConditionPanel?.Biomap.AllNodes ?? [])
            node.UpdateHealthBar(0);
    }

    /// <summary>Each doctor card's buff strip follows its doctor.</summary>
    public void LinkBuffStrips()
    {
        if (stageManager?.Stage is not { } stage || CardPanel is not { } cards)
            return;

        // Inactive strips are searched too, so a hidden one is already linked when it appears. A
        // card whose doctor is not in its squad gets null, which drops any earlier link.
        foreach (var item in cards.CurrentCards.OfType<CharacterUI>())
            item.Node.GetInChildren<AbilityBuffUIPanel>(includeInactive: true)?.TurnBasedObject = MemberOf(
                stage,
                item.StackInfo
            );
    }

    public void StartCardManager() => StartCardPanel();

    public void StartCardPanel()
    {
        if (CardPanel is not { } cards)
            return;

        // Meters and order are set before the panel starts, and each doctor card begins as
        // unavailable; SetDoctorAvailable opens the one whose turn it is.
        UpdateCooldownForItems();
        foreach (var item in DoctorItems(cards))
            cards.SetItemAvailable(item, false, 0);
        cards.StartCardPanel();
    }

    /// <summary>Shows each doctor card's turn meter, and orders the cards by the time to their turn.</summary>
    public void UpdateCooldownForItems()
    {
        if (stageManager?.Stage is not { } stage || CardPanel is not { } cards)
            return;

        foreach (var item in DoctorItems(cards))
        {
            // A card whose doctor is no longer found in its squad keeps its last meter and order.
            if (MemberOf(stage, item.StackInfo) is not { } member)
                continue;
            item.UpdateCooldown(member.GetCompletionValue(), 0.25f);
            // A member available in 40 gets order 40, while SetDoctorAvailable gives the acting
            // doctor 0.
            item.StackInfo.CardOrder = member.AvailableIn;
        }
    }

    /// <summary>Opens the acting doctor's card with the energy of each of its abilities.</summary>
    public void SetDoctorAvailable(Doctor doctor, string containerId)
    {
        if (stageManager is not { Stage: { } stage } controller)
            return;

        // Matched by doctor and container together, because the same doctor may have a card on
        // each side.
        var card = CardPanel
            ?.CurrentCards.Select(item => item.StackInfo)
            .FirstOrDefault(info => info.CardObject == doctor && info.CardContainerId == containerId);
        var squad = containerId == CONTAINER_ID_USER ? stage.Squad : stage.Opponent.Squad;
        if (card is not null && squad.GetSquadMemberById(doctor) is { } member)
        {
            card.CardOrder = 0;
            foreach (var button in card.CardAbilities)
            {
                if (
                    doctor.Abilities.FirstOrDefault(ability => ability.AbilityId == button.AbilityId) is not { } ability
                )
                    continue;
                // An ability with no energy record shows 0 of 0. Whether it can run is asked of
                // the member, not worked out from these two numbers. All three are written before
                // the card is opened below, so that it opens with current values.
                var energy = member.AbilitiesEnergy.Find(status => status.DoctorAbility == ability);
                button.AbilityCurrentTurn = energy?.CurrentEnergy ?? 0;
                button.AbilityTurnRequired = energy?.EnergyRequired ?? 0;
                button.AbilityCanRun = member.CanRunAbility(ability);
            }
            CardPanel?.SetCardAvailable(card, true, 0.25f);
        }

        // This runs even when no card was found above. Without automatic turn management only the
        // ability states are refreshed; with it, a target is chosen on the player's turn alone.
        // Forcing the system change lets the last target stand even when the map is zoomed in on
        // another system.
        if (!controller.DoAutomaticTurnManager)
            controller.HealthConditionPanel?.RefreshUserAbilityState();
        else if (containerId == CONTAINER_ID_USER)
            SetSelectedDisease(forceSystemChange: true);
        // The sound belongs to the player's side and is left out while LastTimeUserTurn is set.
        if (containerId == CONTAINER_ID_USER && !controller.LastTimeUserTurn)
            SoundManager.Play("HealthConditionPanel_ShowCondition");
    }

    /// <summary>Lets go of the doctors' figures and clears the card panel.</summary>
    public void Dispose()
    {
        // Delayed steps and the wait for a target are dropped first, so that none of them fires on
        // cards that are being cleared.
        CancelPending();
        // A game that quits tears the bridge down first, and the loads with it.
        if (loadingId is not null)
            Singleton<DoctorsBridge>.Value?.StopLoadDoctors(loadingId);
        loadingId = null;
        Unsubscribe();
        LastUserSelectedDisease = null;

        if (CardPanel is { } cards)
        {
            var bridge = Singleton<DoctorsBridge>.Value;
            // Timeline cards have a type of their own and own no doctor, so they are left to the
            // panel's Dispose.
            foreach (var card in cards.AllCards.Where(card => card.CardType == StackInfo.DoctorType))
            {
                // A shared card outlives the match: its model is kept, detached from the scene and
                // hidden. A card made for this match alone is released with its model to be
                // destroyed.
                if (bridge is not null && bridge.AllDoctorCardInfo.Contains(card))
                {
                    bridge.RemoveDoctor(card, destroy: false, removeCount: true);
                    card.StackModel3d?.SetParent(null, keepWorldPlacement: false);
                    card.StackModel3d?.SetActive(false);
                }
                else if (bridge is not null)
                {
                    bridge.RemoveDoctor(card, destroy: true, removeCount: true);
                }
                else
                {
                    // Without the bridge there is no one to release the card to, so its model is
                    // destroyed directly.
                    card.StackModel3d?.Destroy();
                }
            }
            cards.Dispose();
        }
        else
        {
            // With no panel to list the cards, the registered ones are released instead.
            foreach (var card in allDoctorsToLoad)
                Singleton<DoctorsBridge>.Value?.RemoveDoctor(card, destroy: false, removeCount: true);
        }
        allDoctorsToLoad = [];

        SystemTurnAnimation?.CureTrails.Node.SetActive(false);
        SystemTurnAnimation?.KillTrails.Node.SetActive(false);
        SystemTurnAnimation?.Dispose();
    }

    // After every component of the scene is created, so that the controller beside this one is there.
    protected override void OnFirstUpdate()
    {
        if (stageManager?.StagePanel?.StageHud is not { } hud)
            return;

        hud.AnatomyPanel?.OnClick += SystemClicked;
        hud.CardsPanel?.OnCardCharacterAbilityClicked += CardAbilityClicked;
        hud.CardsPanel?.OnCardCharacterAbilityHolded += CardAbilityHolded;
    }

    /// <summary>The player's own cards are the shared ones, except an ally of the roster, which is a doctor of its own.</summary>
    private static StackInfo AllyCard(SquadDoctorInfo info) =>
        info.MissionDataDoctorItem is null
        && Singleton<DoctorsBridge>.Value?.AllDoctorCardInfo.FirstOrDefault(card =>
            card.CardId == info.Doctor.DoctorId && card.CardObject == info.Doctor
        )
            is { } shared
            ? shared
            : DoctorsBridge.GetCardInfoFromDoctor(info.Doctor);

    /// <summary>
    /// Copied to a list, so that a change to the panel's current cards while a caller loops does
    /// not break the loop. Timeline cards are filtered out by type.
    /// </summary>
    private static IEnumerable<StackUIBase> DoctorItems(StackPanel cards) =>
        cards.CurrentCards.Where(item => item.StackInfo.CardType == StackInfo.DoctorType).ToList();

    /// <summary>
    /// Picks the squad by container, then finds the doctor in it. The result is null for a timeline
    /// card, whose object is a body system, and for a doctor that is not in the squad.
    /// </summary>
    private static SquadMember? MemberOf(Stage stage, StackInfo card) =>
        card.CardObject is Doctor doctor
            ? (card.CardContainerId == CONTAINER_ID_USER ? stage.Squad : stage.Opponent.Squad).GetSquadMemberById(
                doctor
            )
            : null;

    private static IEnumerable<StackId> SquadStacks(Squad squad, string containerId) =>
        squad.Members.Select(member => new StackId(member.Doctor.DoctorId, containerId, member.Doctor, 0));

    /// <summary>
    /// Takes the first entry of the style's kill colours, so the style must have at least one.
    /// </summary>
    private static Color ThemeKillColor(ThemeStyle style) => style.Kill[0].Color;

    private static void FillSystemColors()
    {
        CirculatoryColor = ThemeKillColor(Theme.Generic_Circulatory);
        RespiratoryColor = ThemeKillColor(Theme.Generic_Respiratory);
        DigestiveColor = ThemeKillColor(Theme.Generic_Digestive);
        NervousColor = ThemeKillColor(Theme.Generic_Nervous);
    }

    /// <summary>
    /// Its type is the timeline container's id rather than the doctor type, which keeps it out of
    /// the meters, the order and the doctors' release.
    /// </summary>
    private static StackInfo TimelineCard(SystemName system)
    {
        var card = new StackInfo
        {
            CardId = $"{system}",
            CardType = CONTAINER_ID_SYSTEM,
            CardContainerId = CONTAINER_ID_SYSTEM,
            CardBackImage = GameManager.Instance.GetSpriteFromHealthCondition($"BiomapNode-{system}_Icon"),
            CardObject = system,
        };
        // A system without a theme colour yields null and keeps the descriptor's default timeline
        // colours.
        Color? color = system switch
        {
            SystemName.Circulatory => CirculatoryColor,
            SystemName.Respiratory => RespiratoryColor,
            SystemName.Nervous => NervousColor,
            SystemName.Digestive => DigestiveColor,
            _ => null,
        };
        if (color is { } own)
        {
            // The second colour is the system's own and the first a variant derived from it,
            // unlike a doctor's card, where both are the side's colour.
            card.StackTimelineColor2 = own;
            card.StackTimelineColor = ColorUtils.ChangeColorBrightness(own, TimelineDarkening);
        }
        return card;
    }

    /// <summary>
    /// Prepares a card for one side, shows it and queues it for loading. The container and colours
    /// are written before AddStack because a shared card may still carry those of an earlier match.
    /// </summary>
    private void Register(StackInfo card, string containerId, bool killSide)
    {
        card.CardCooldown = 100;
        card.CardContainerId = containerId;
        var sideColor = Color.Hex(killSide ? KillColor : CureColor);
        (card.StackTimelineColor, card.StackTimelineColor2, card.StackCharacterColor) = (
            sideColor,
            sideColor,
            sideColor
        );
        CardPanel?.AddStack(card);
        foreach (var mastery in card.CardMasteries)
        {
            // The id is the text of a system name, so "Circulatory" is lowered to "circulatory"
            // and matches. A mastery of any other system keeps the colour it has.
            var style = mastery.MasteryId.ToLowerInvariant() switch
            {
                "circulatory" => Theme.Generic_Circulatory,
                "respiratory" => Theme.Generic_Respiratory,
                "digestive" => Theme.Generic_Digestive,
                "nervous" => Theme.Generic_Nervous,
                _ => null,
            };
            if (style is not null)
                mastery.MasteryColor = ThemeKillColor(style);
        }
        allDoctorsToLoad.Add(card);
    }

    /// <summary>
    /// Detaches the previous stage first, so a second Init does not leave handlers attached twice,
    /// which would play each chosen ability twice.
    /// </summary>
    private void Subscribe(Stage stage)
    {
        Unsubscribe();
        subscribedStage = stage;
        var turns = stage.StageTurnManager;
        turns.OnGameOver += StageTurnManager_OnGameOver;
        turns.OnNewWaveReady += StageTurnManager_OnNewWaveReady;
        turns.OnNewPlayersSpawned += StageTurnManager_OnNewPlayersSpawned;
        // The stage's own path finder plays for the player's side and the AiCardPlayer's for the
        // opponent. Both share the same handlers, and the play handler tells the sides apart by
        // its source.
        stage.AiPathFinding.OnPlayAbility += AiPathFinding_OnPlayAbility;
        stage.AiPathFinding.OnPassTurn += AiPathFinding_OnPassTurn;
        stage.AiCardPlayer.AiPathFinding.OnPlayAbility += AiPathFinding_OnPlayAbility;
        stage.AiCardPlayer.AiPathFinding.OnPassTurn += AiPathFinding_OnPassTurn;
    }

    /// <summary>
    /// The mirror of Subscribe: a handler added there must be removed here too, or the old stage
    /// goes on calling this component. With nothing attached it does nothing, so it may be called
    /// repeatedly.
    /// </summary>
    private void Unsubscribe()
    {
        if (subscribedStage is not { } stage)
            return;

        var turns = stage.StageTurnManager;
        turns.OnGameOver -= StageTurnManager_OnGameOver;
        turns.OnNewWaveReady -= StageTurnManager_OnNewWaveReady;
        turns.OnNewPlayersSpawned -= StageTurnManager_OnNewPlayersSpawned;
        stage.AiPathFinding.OnPlayAbility -= AiPathFinding_OnPlayAbility;
        stage.AiPathFinding.OnPassTurn -= AiPathFinding_OnPassTurn;
        stage.AiCardPlayer.AiPathFinding.OnPlayAbility -= AiPathFinding_OnPlayAbility;
        stage.AiCardPlayer.AiPathFinding.OnPassTurn -= AiPathFinding_OnPassTurn;
        subscribedStage = null;
    }
}
