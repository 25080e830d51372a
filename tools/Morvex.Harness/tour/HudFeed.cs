/*
 * Translates the state of a Stage into cards, timeline entries and labels on a StageHud. Start
 * must run once before any Turn: it registers a card for every squad member and every anatomy
 * system, and fills the dictionary that Turn looks members up in. Turn is then called with whoever
 * acts; it refreshes all doctors' cards, rebuilds the predicted timeline and, for a squad member,
 * brings that member's card forward. Cards are matched by id and container name, so the strings
 * used in registering, showing and ordering have to agree.
 */
using zudeviduduvoze.commonscripts.stacks;
using zudeviduduvoze.morvex.anatomy;
using zudeviduduvoze.morvex.doctors;
using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.ui;

namespace Morvex.Harness;

/// <summary>Feeds the display from a match of the rules, for the tour, much as the match scene does.</summary>
internal sealed class HudFeed(StageHud hud, Stage stage)
{
    /// <summary>
    /// Holds the same StackInfo objects that were given to the panel, so changing one here changes
    /// what the panel's card is based on.
    /// </summary>
    private readonly Dictionary<SquadMember, StackInfo> doctors = [];

    private StackPanel Cards => hud.CardsPanel;

    public void Start()
    {
        Cards.Init();
        Register(stage.Squad, "User", Look.Player);
        Register(stage.Opponent.Squad, "Opponent", Look.Opponent);
        // Systems are added as timeline cards only and are not shown with the squads. Their id is
        // the system's text form, which Timeline repeats to find them again.
        foreach (var system in stage.GetAnatomyManager().AvailableSystems)
            Cards.AddStack(
                new StackInfo
                {
                    CardId = $"{system}",
                    CardType = StackPanel.CONTAINER_TIMELINE,
                    CardContainerId = StackPanel.CONTAINER_TIMELINE,
                    CardBackImage = DoctorsBridge.GetSystemIcon(system),
                    CardObject = system,
                    StackTimelineColor = ColorUtils.ChangeColorBrightness(Look.Of(system), -0.7f),
                    StackTimelineColor2 = Look.Of(system),
                }
            );
        // Showing comes after registering, since it names the cards by id, and before the loop
        // below, which goes through the cards on display.
        Show(stage.Squad, "User");
        Show(stage.Opponent.Squad, "Opponent");
        foreach (var item in Cards.CurrentCards)
            Cards.SetItemAvailable(item, false, 0);
        Cards.StartCardPanel();
        hud.StageTopPanel.Init(stage);
        hud.FastForwardButton.Text = Ui.Text("Stage.Menu.SpeedX") + 1;
        hud.AutoButton.Text = Ui.Text("Stage.Menu.Auto");
    }

    public void Turn(TurnBasedObject actor)
    {
        foreach (var (member, info) in doctors)
        {
            // The search finds no item when a doctor's card isn't on display, and the update is
            // then skipped.
            Cards.CurrentCards.Find(item => item.StackInfo == info)?.UpdateCooldown(member.GetCompletionValue(), 0.25f);
            // A lower number means a sooner turn. Every card is also made unavailable here, which
            // clears the highlight of the previous actor.
            info.CardOrder = member.AvailableIn;
            Cards.SetCardAvailable(info, false, 0);
        }
        hud.StageTopPanel.UpdatePlayers();
        Timeline();
        // A system's turn ends here: the cooldowns and timeline above still apply to it, but it
        // has no card in the dictionary.
        if (actor is not SquadMember acting)
            return;

        // Throws for a member that Start didn't register, such as one who joined a squad
        // afterwards.
        var card = doctors[acting];
        // Abilities and energies are paired by position, so both lists must be in the same order.
        // Zip stops at the shorter one, and an ability without a partner keeps its old values.
        foreach (var (ability, energy) in card.CardAbilities.Zip(acting.AbilitiesEnergy))
            (ability.AbilityCurrentTurn, ability.AbilityTurnRequired, ability.AbilityCanRun) = (
                energy.CurrentEnergy,
                energy.EnergyRequired,
                acting.CanRunAbility(energy.DoctorAbility)
            );
        // Overrides the order set in the loop above, so that the acting doctor comes first
        // whatever AvailableIn says.
        card.CardOrder = 0;
        Cards.SetCardAvailable(card, true, 0.25f);
        var isUser = acting.Squad == stage.Squad;
        hud.TurnPanel.Animate(acting.Doctor.DisplayName, isUser ? TurnPanelDirection.Left : TurnPanelDirection.Right);
    }

    private void Timeline()
    {
        // Simulates as many turns as the timeline panel has room for, or 4 if the container isn't
        // a TimelinePanel.
        var predicted = stage.StageTurnManager.ExecuteSimulation(
            Cards.GetCardContainerById(StackPanel.CONTAINER_TIMELINE) is TimelinePanel { MaxNumOfItems: var count }
                ? count
                : 4
        );
        // The order is the position in the prediction, counted from 0. An actor of any other kind
        // gets an entry with empty ids, so the ones after it keep their numbers.
        Cards.OrderTimeline(
            predicted.Select(
                (actor, order) =>
                    actor.Object switch
                    {
                        SystemTurn system => new StackId(
                            $"{system.System}",
                            StackPanel.CONTAINER_TIMELINE,
                            system.System,
                            order
                        ),
                        SquadMember member => new StackId(
                            member.Doctor.DoctorId,
                            member.Squad == stage.Squad ? "User" : "Opponent",
                            member.Doctor,
                            order
                        ),
                        _ => new StackId("", "", null, order),
                    }
            )
        );
    }

    private void Register(Squad squad, string container, Color side)
    {
        foreach (var member in squad.Members)
        {
            // The container name decides the side of the display, and all three colours are the
            // side's, so a doctor is told apart by team on the card and on the timeline alike.
            var info = DoctorsBridge.GetCardInfoFromDoctor(member.Doctor);
            (info.CardContainerId, info.CardCooldown) = (container, 100);
            (info.StackTimelineColor, info.StackTimelineColor2, info.StackCharacterColor) = (side, side, side);
            doctors[member] = info;
            Cards.AddStack(info);
        }
    }

    private void Show(Squad squad, string container) =>
        Cards.ShowStacks([
            .. squad.Members.Select(member => new StackId(member.Doctor.DoctorId, container, member.Doctor)),
        ]);
}
