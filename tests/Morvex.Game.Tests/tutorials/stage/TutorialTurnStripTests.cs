/*
 * Compares the first card of the turn strip with the doctor who acts, at each turn heard during a
 * guided match. The tutorial's step callback only hooks Check onto the current turn manager; the
 * comparing is done by Check when the manager's event fires. Mismatches are collected and reported
 * after the walk.
 */
namespace Morvex.Game.Tests;

/// <summary>In the guided matches, which stop and start the turns themselves, the turn strip keeps up with the turns.</summary>
public sealed class TutorialTurnStripTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EachDoctorActsWithTheTurnStripStartingWithThatDoctor(bool nervous)
    {
        var account = nervous ? GuidedMatchTutorialTests.AfterFirstHomeTutorial : new AccountSetup();
        using var game = GameDriver.Start(account);
        var lagging = new List<string>();
        var turns = 0;
        StageTurnManager? watched = null;

        game.WalkTutorial(
            nervous ? "S011" : "S1",
            _ =>
            {
                // One manager is hooked once, or its turns would count twice. When another takes
                // its place, the listener moves over to it.
                if (MatchGame.Controller.StageTurnManager is not { } manager || manager == watched)
                    return;
                if (watched is not null)
                    watched.OnTurnBasedObjectReady -= Check;
                watched = manager;
                manager.OnTurnBasedObjectReady += Check;
            }
        );

        Assert.True(turns > 4);
        Assert.True(lagging.Count == 0, string.Join(Environment.NewLine, lagging));

        void Check(TurnBasedObject actor)
        {
            if (actor is not SquadMember member)
                return;
            turns++;
            // A strip with no entry of order 0 gives null here, which counts as lagging.
            var first = MatchGame
                .Controller.StagePanel!.StageHud.CardsPanel.Timeline.CurrentStackUI.FirstOrDefault(entry =>
                    entry.CardOrder == 0
                )
                ?.StackInfo.CardObject;
            if (first != member.Doctor)
                lagging.Add($"{member.Doctor.DisplayName} acts while the strip starts with {first}");
        }
    }
}
