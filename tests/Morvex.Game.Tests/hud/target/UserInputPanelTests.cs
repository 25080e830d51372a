/*
 * Checks the overlay that asks the player for an ability's target: a disease, a system or an ally.
 * CreateUserInputPanel lifts the possible targets into reach and lists them in AllChoices; a tap
 * writes the pick into the ability's actions and closes the overlay. Lifting alters objects that
 * belong to the map and the bars, by an added Canvas or a new parent, so the tests also check that
 * picking, cancelling, reopening or leaving undoes it.
 */
namespace Morvex.Game.Tests;

public sealed class UserInputPanelTests : MapBenchTest
{
    private UserInputPanel Overlay => Bench.Overlay;

    private StageAbility Ability(int index)
    {
        // The first squad member is the acting doctor throughout, which makes Members[1] the ally
        // in the squad test.
        var doctor = Stage.Squad.Members[0];
        return doctor.Doctor.Abilities[index].CreateStageAbility(Stage, doctor);
    }

    /// <summary>
    /// The query runs anew at each use, so it reflects the choices of the latest
    /// CreateUserInputPanel call.
    /// </summary>
    private IEnumerable<Node> Candidates => Overlay.AllChoices.Select(choice => choice.Node);

    [Fact]
    public void ADiseaseIsPickedAmongTheShownSystemsTargetsAndReachesTheAbility()
    {
        var ability = Ability(0);
        var chosen = 0;
        Overlay.OnUserInput += () => chosen++;
        Overlay.CreateUserInputPanel(ability, StageAbilityInputType.Disease, isAutoExecute: false, isOnlyVisual: false);
        Driver.Step();

        // The order counts here as well as the names. Agina and Heart attack, whose prerequisites
        // are not captured, are not offered.
        Assert.Equal(["High cholesterol", "Hypertension", "Anemia"], Candidates.Select(node => node.Name));
        Assert.True(Driver.ShowsText(Ui.Text("Stage.InfoText.SelectAvailableDisease")));
        // The node stays where it is in the map and is drawn apart by a Canvas with its own
        // sorting, which must be gone once the pick is made.
        Assert.True(Node("Anemia").Node.Get<Canvas>()!.OverrideSorting);

        Driver.Click(Node("Anemia").Node);

        Assert.Equal(1, chosen);
        Assert.False(Overlay.IsShow);
        Assert.All(ability.Actions, action => Assert.Same(Disease("Anemia"), action.SelectedDisease));
        Assert.Null(Node("Anemia").Node.Get<Canvas>());
        Assert.Empty(Node("Anemia").Node.GetAllInChildren<AbilityUIInputComponent>());
        Assert.Equal(0, Node("Anemia").Node.LocalPosition.Z);
    }

    [Fact]
    public void APreviewLiftsTheTargetsWithoutPromptOrCancelAndReopeningPutsEverythingBack()
    {
        // With one disease held by each side, the owned and the opponent-owned question have one
        // candidate each, and not the same one.
        Bench.Capture("High cholesterol", Stage);
        Bench.Capture("Hypertension", Stage.Opponent);
        Refresh();
        var ability = Ability(1);

        Overlay.CreateUserInputPanel(ability, StageAbilityInputType.SelectOwnedDisease, false, isOnlyVisual: true);
        Driver.Step();
        Assert.Equal(["High cholesterol"], Candidates.Select(node => node.Name));
        Assert.False(Driver.Shows("UserInputPanel/Cancel"));
        Assert.False(Overlay.DiseaseText.Enabled);

        // Pressing the ability while its preview is up asks again, for real.
        Overlay.CreateUserInputPanel(ability, StageAbilityInputType.SelectOpponentOwnedDisease, false, false);
        Driver.Step();
        Assert.Equal(["Hypertension"], Candidates.Select(node => node.Name));
        // The second call came without closing the first, so it must itself put back what the
        // preview had lifted.
        Assert.Null(Node("High cholesterol").Node.Get<Canvas>());
        Assert.Equal(1, Node("High cholesterol").Node.LocalScale.X, 3);

        Driver.Click("UserInputPanel/Cancel");
        Assert.False(Overlay.IsShow);
        Assert.Null(Node("Hypertension").Node.Get<Canvas>());
    }

    [Fact]
    public void LeavingTheMatchWhileATargetIsAskedForPutsEverythingBack()
    {
        Overlay.CreateUserInputPanel(
            Ability(0),
            StageAbilityInputType.System,
            isAutoExecute: true,
            isOnlyVisual: false
        );
        Driver.Step();
        // For a system question the whole bar is moved under the overlay, so closing has to return
        // it to its old parent.
        Assert.Same(Overlay.Node, Bench.Bars.SystemsBar.Parent);

        // Switching the panel off stands in for leaving, with the question still unanswered.
        Bench.StagePanel.Node.SetActive(false);
        Bench.StagePanel.Node.SetActive(true);

        Assert.False(Overlay.IsShow);
        Assert.Same(Bench.Bars.Node, Bench.Bars.SystemsBar.Parent);
        Assert.Empty(Overlay.AllChoices);
        Assert.True(Driver.CanClick(Bench.Bars.GetSystemBarBySystemName(SystemName.Nervous)!.Node));
    }

    [Fact]
    public void ASystemIsPickedOnItsBarAndTheBarsSwitchSystemsAgainAfterwards()
    {
        var ability = Ability(0);
        Overlay.CreateUserInputPanel(ability, StageAbilityInputType.System, isAutoExecute: false, isOnlyVisual: false);
        Driver.Step();

        var nervous = Bench.Bars.GetSystemBarBySystemName(SystemName.Nervous)!;
        Assert.Equal(3, Overlay.AllChoices.Count);
        Assert.Same(Overlay.Node, Bench.Bars.SystemsBar.Parent);

        // The bar's own button is off meanwhile, so that the tap picks the target and shows no other system.
        Driver.ClickAt(Screen.RectOf(nervous.Node).Center);

        Assert.All(ability.Actions, action => Assert.Equal(SystemName.Nervous, action.SelectedSystem));
        Assert.NotSame(Overlay.Node, Bench.Bars.SystemsBar.Parent);
        // The tap gave Nervous to the ability, yet the map must still show Circulatory; the click
        // below, with the overlay closed, does switch.
        Assert.Equal(SystemName.Circulatory, Bench.AnatomyManager.CurrentOverSystem);
        Driver.Click(nervous.Node);
        Assert.Equal(SystemName.Nervous, Bench.AnatomyManager.CurrentOverSystem);
    }

    [Fact]
    public void AnAllyIsPickedAmongTheOtherDoctorsOfTheSquad()
    {
        var ability = Ability(0);
        Overlay.CreateUserInputPanel(ability, StageAbilityInputType.Squad, isAutoExecute: false, isOnlyVisual: false);
        Driver.Step();

        var cards = Bench.Cards.CurrentCardsByContainerId(DoctorsStageManager.CONTAINER_ID_USER);
        var acting = cards.Single(card => card.StackInfo.CardObject == ability.SquadMember.Doctor);
        // Single holds only for a squad of two: one acting doctor and one ally.
        var other = cards.Single(card => card != acting);
        Assert.Equal([other.Node], Candidates);
        Assert.Equal(CardState.Unavailable, acting.State);

        Driver.Click(other.Node);

        Assert.All(ability.Actions, action => Assert.Same(Stage.Squad.Members[1], action.SelectedSquadMember));
        // Once the ally is picked, the acting doctor's card is the available one again.
        Assert.Equal(CardState.Available, acting.State);
        Assert.Equal(CardState.Unavailable, other.State);
    }
}
