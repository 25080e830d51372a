/*
 * Checks the disease map against the match model it draws, on the bench that the base class
 * supplies. A test changes the model through captures, hits or locks, or picks a disease by tap or
 * call, then brings the map up to date and reads nodes, links and system bars. The order matters:
 * model changes are followed by Refresh, UpdateAllConditions or UpdateLock before the map is read,
 * and Driver.Wait gives movements time to end. The tests rely on the bench opening on the
 * Circulatory system.
 */
namespace Morvex.Game.Tests;

public sealed class DiseaseMapTests : MapBenchTest
{
    [Fact]
    public void EveryDiseaseInPlayHasANodeOfItsNameAndTheShownSystemStandsAtItsPlaces()
    {
        var map = Map.Biomap!;
        var inPlay = Stage.GetAnatomyManager().AvailableSystems;

        // Both name lists are sorted and compared as sequences, so map order is free, but a
        // missing disease, a surplus node or a second node for one disease fails.
        Assert.Equal(
            inPlay
                .SelectMany(Stage.HealthConditionDictionary.GetDiseasesBySystem)
                .Select(disease => disease.Name)
                .Order(),
            map.AllNodes.Select(node => node.Name).Order()
        );
        // Equal name lists would still pass if two nodes had swapped their diseases, so each node
        // is also held to its own disease.
        Assert.All(map.AllNodes, node => Assert.Equal(node.Name, node.HealthCondition!.Name));
        Assert.False(map.GetSystemByName(SystemName.Digestive)!.Node.IsActive);
        Assert.Equal(SystemName.Circulatory, map.CurrentSystemZoomIn);

        // The system shown stands where the content puts it; the others wait small under their bars.
        var layout = DiseaseMapLayout.Read().ToDictionary(each => each.System, each => each.Nodes);
        // The first entry of a system's layout serves as the sample: one from Circulatory, which
        // is shown, and one from Nervous, which is parked.
        var (name, at) = layout[SystemName.Circulatory][0];
        Assert.Equal(at, Node(name).Node.LocalPosition.AsVector2());
        Assert.True(Node(name).IsFocus);
        var parked = Node(layout[SystemName.Nervous][0].Disease).Node;
        Assert.Equal(0.6f, parked.LocalScale.X, 3);
        // The slack of 1 lets the parked node's Y fall just short of its bar's without failing.
        Assert.True(parked.Position.Y > Bench.Bars.GetSystemBarBySystemName(SystemName.Nervous)!.Node.Position.Y - 1);
    }

    [Fact]
    public void ACaptureShowsInTheColoursOfTheSideThatHoldsIt()
    {
        Bench.Capture("High cholesterol", Stage);
        Bench.Capture("Hypertension", Stage.Opponent);
        var hit = Disease("Anemia");
        // DiseaseHealth gives the amount that this side needs for a capture, so half of it leaves
        // the disease open with its gauge partly filled.
        Stage.ConditionManager.HitDisease(hit, Stage, hit.DiseaseHealth(Stage) / 2);
        Refresh();

        var ours = Node("High cholesterol");
        var theirs = Node("Hypertension");
        Assert.Equal(AvailabilityState.Purchased, ours.NodeState!.State);
        Assert.True(ours.IsUserPurchased);
        Assert.False(theirs.IsUserPurchased);
        // The expected colours come from the nodes themselves, so this checks which colour is
        // chosen for each side and not its value.
        Assert.Equal(ours.BackImageUserPurchasedColor, ours.BackImage.Color);
        Assert.Equal(theirs.BackImageOpponentPurchasedColor, theirs.BackImage.Color);

        // Half of what captures it fills half of the player's share of the gauge, beyond where it starts.
        var gauge = Node("Anemia");
        Assert.True(gauge.LeftProgressValue is > 0.09f and < 0.5f);
        // Only the player has hit Anemia, so the opponent's side of the gauge must be exactly
        // empty.
        Assert.Equal(0, gauge.RightProgressValue);
        Assert.True(gauge.ProgressBarLeft.Enabled);
    }

    [Fact]
    public void APlayersCaptureIsHisAtOnceWhateverTheGaugeSays()
    {
        // A share of the gauge that is not a round number in single precision.
        var disease = Disease("Agina");
        // Agina's link leads to High cholesterol as its prerequisite, so that one is captured
        // first.
        Bench.Capture("High cholesterol", Stage);
        // The map takes in the first capture before the hit, which leaves Agina's capture as the
        // only news for the second update.
        Map.UpdateAllConditions(0);
        Stage.ConditionManager.HitDisease(disease, Stage, disease.DiseaseHealth(Stage));
        Map.UpdateAllConditions(1);

        // No wait stands between the update and this check, so a capture that reached the node
        // only when its gauge had finished moving would fail here.
        Assert.True(Node("Agina").IsUserPurchased);
        Assert.Equal(Stage, Stage.ConditionManager.ActiveDisease[disease]);
    }

    [Fact]
    public void TappingSelectsANodeButNotOneAlreadySelectedOrLockedAgainstThePlayer()
    {
        var doctor = Bench.PlayUntilUserTurn();
        // The bench needs the acting doctor's abilities, because the tap below must work out an
        // availability for each of them.
        Bench.CurrentAbilities =
        [
            .. doctor.Doctor.Abilities.Select(ability => ability.CreateStageAbility(Stage, doctor)),
        ];
        Refresh();

        Driver.Click(Node("Hypertension").Node);
        Assert.Same(Node("Hypertension"), Map.CurrentHealthConditionNode);
        Assert.Same(Node("Hypertension"), Bench.doctorsStageManager.LastUserSelectedDisease);
        // The two lists run in parallel, one state per ability, which is why index 0 below speaks
        // of the first ability.
        Assert.Equal(Bench.CurrentAbilities.Count, Bench.CurrentAbilitiesAvailabilityState.Count);
        Assert.Equal(AbilityAvailabilityState.Available, Bench.CurrentAbilitiesAvailabilityState[0]);

        // The first argument is the side that sets the lock, so this one shuts the player out.
        Disease("Anemia").AddLock(Stage.Opponent, 2);
        Node("Anemia").UpdateLock();
        Driver.Wait(1);
        Driver.Click(Node("Anemia").Node);
        // The tap on the locked node must change nothing: Hypertension, picked before, stays
        // selected.
        Assert.Same(Node("Hypertension"), Map.CurrentHealthConditionNode);
        Assert.True(Node("Anemia").LockIconOpponent.Enabled);
    }

    [Fact]
    public void SelectingADiseaseOfAnotherSystemShowsThatSystemFirst()
    {
        // Asthma belongs to a system that is not shown, so it is selected through the map's own
        // method and not by a tap.
        Map.SetSelectedDisease(Disease("Asthma"), false);
        Driver.Wait(1);

        // The anatomy manager, the map and the bar each hold the shown system or its selection,
        // and all three must agree after the switch.
        Assert.Equal(SystemName.Respiratory, Bench.AnatomyManager.CurrentOverSystem);
        Assert.Equal(SystemName.Respiratory, Map.Biomap!.CurrentSystemZoomIn);
        Assert.True(Node("Asthma").IsSelected);
        Assert.True(Node("Asthma").IsFocus);
        Assert.False(Node("Agina").IsFocus);
        Assert.True(Bench.Bars.GetSystemBarBySystemName(SystemName.Respiratory)!.Selected);
    }

    [Fact]
    public void ANextMatchOnOtherSystemsStartsFromAClearMap()
    {
        // The first match leaves behind a captured disease, a selection and a different shown
        // system, so that anything carried over would show in the next one.
        Bench.Capture("High cholesterol", Stage);
        Map.SetSelectedDisease(Disease("Migraine"), false);
        Refresh();

        Bench.NextMatch([Lewis], ["Hamstain"], MissionDataBioMapConfig.Onboarding1);
        Assert.All(
            Map.Biomap!.AllSystems.Where(group => group.SystemName != SystemName.Circulatory),
            group => Assert.False(group.Node.IsActive)
        );
        Assert.NotEqual(AvailabilityState.Purchased, Node("High cholesterol").NodeState!.State);
        Assert.Null(Map.CurrentHealthConditionNode);
        Assert.All(
            Map.Biomap.AllNodes,
            node => Assert.Equal(SystemName.Circulatory, node.HealthCondition!.TargetSystem)
        );
        // The group is kept in a variable across the next match: the same object, empty now, must
        // be filled again by the second configuration.
        var nervous = Map.Biomap.GetSystemByName(SystemName.Nervous)!;
        Assert.Empty(nervous.AllNodes);

        Bench.NextMatch([Lewis, Benjamin], ["Hamstain"], MissionDataBioMapConfig.Onboarding2);
        Assert.True(nervous.Node.IsActive);
        // Comparing Stage catches a node that is active but still bound to an earlier match.
        Assert.All(nervous.AllNodes, node => Assert.True(node.Node.IsActive && node.Stage == Stage));
        // Assert.All passes on an empty collection, so without this line a group that stayed empty
        // would satisfy the check above.
        Assert.NotEmpty(nervous.AllNodes);
    }

    [Fact]
    public void ALinkRunsToEachPrerequisiteAndLightsWhenItsDiseaseOpens()
    {
        var links = Map.Biomap.GetSystemByName(SystemName.Circulatory)!.AllLink!;
        // A link starts at the disease and ends at its prerequisite. Single also proves that Agina
        // has just one, while Heart attack below has two.
        var link = links.Single(each => each.StartNode == Node("Agina"));
        Assert.Same(Node("High cholesterol"), link.EndNode);
        Assert.Equal(2, links.Count(each => each.StartNode == Node("Heart attack")));
        Assert.Equal(link.NotAvailableColor, link.Node.GetInChildren<Image>()!.Color);

        Bench.Capture("High cholesterol", Stage);
        Refresh();

        var line = link.Node;
        // The line's width is in its parent's units, so both node positions are brought into that
        // space before measuring; world distances would differ under any scaling.
        var ends = Vector3.Distance(
            line.Parent!.ToLocal(Node("Agina").HealthConditionNodeSceneObject.Position),
            line.Parent.ToLocal(Node("High cholesterol").HealthConditionNodeSceneObject.Position)
        );
        Assert.True(link.IsReallyVisible);
        Assert.Equal(ends, line.Size.X, 1);
        Assert.Equal(link.AvailableColor, line.GetInChildren<Image>()!.Color);

        // Showing another system must hide the link, although its prerequisite is still captured.
        Driver.Click(Bench.Bars.GetSystemBarBySystemName(SystemName.Nervous)!.Node);
        Driver.Wait(1);
        Assert.False(link.IsReallyVisible);
    }

    [Fact]
    public void ADiseaseHitAgainWhileItPulsesEndsAtItsOwnSizeAndPlace()
    {
        var node = Node("High cholesterol");
        // Size and place are taken before the first hit, while the node is at rest.
        var (size, place) = (node.Node.LocalScale, node.Node.LocalPosition);
        var disease = Disease("High cholesterol");
        // Each hit follows 0.2 seconds after the last, while the node still pulses. A pulse that
        // took the size it found for the resting size would drift further with each of the three.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            Stage.ConditionManager.HitDisease(disease, Stage, 1);
            Map.UpdateAllConditions(1);
            Driver.Wait(0.2f);
        }
        // The last pulse needs time to end before the node is measured.
        Driver.Wait(2);

        Assert.Equal(size.X, node.Node.LocalScale.X, 3);
        Assert.Equal(place, node.Node.LocalPosition);
    }
}
