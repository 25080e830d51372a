/*
 * Plays a campaign mission through the real game up to the player's turn, then taps a disease on
 * the map. The tap must reach the map's selection, the controller's chosen disease, the
 * availability of the abilities and the text on screen. The wait for a turn held by a SquadMember
 * comes first, since the checks need an acting doctor with abilities.
 */
namespace Morvex.Game.Tests;

public sealed class MatchMapTests
{
    [Fact]
    public void InARealMatchThePlayerPicksADiseaseOnTheMapAndTheAbilitiesFollowIt()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Squads = new() { ["C1"] = ["GloriaCross", "EggheadGregg"] },
            }
        );
        var controller = game.StartMission("1.1.1");
        var map = controller.HealthConditionPanel!;
        game.Until(() => controller.StageTurnManager is { IsUserTurn: true, CurrentTurnBasedObject: SquadMember }, 60);
        game.Wait(1);

        var stage = controller.Stage!;
        Assert.All(map.Biomap.AllNodes, node => Assert.Same(stage, node.Stage));
        var shown = controller.AnatomyManager.CurrentOverSystem;
        // The node already selected is left out, because tapping it could not show that the
        // selection moved. First throws if the shown system has no other disease open to a hit.
        var target = map
            .Biomap.GetSystemByName(shown)!
            .AllNodes.First(node => node.IsAvailableForHit && node != map.CurrentHealthConditionNode);

        game.Click(target.Node);

        Assert.Same(target, map.CurrentHealthConditionNode);
        Assert.Same(target.HealthCondition, controller.PrototypeTestDisease);
        Assert.Equal(controller.CurrentAbilities.Count, controller.CurrentAbilitiesAvailabilityState.Count);
        Assert.Equal(AbilityAvailabilityState.Available, controller.CurrentAbilitiesAvailabilityState[0]);
        Assert.True(game.ShowsText(target.HealthCondition!.DisplayName.ToUpperInvariant()));
    }
}
