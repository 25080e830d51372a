/*
 * Plays a real mission until a system strikes with an active disease, and checks that this leaves
 * the hit lists of the four system bars empty. Rows are then placed by hand in one of those lists
 * to show that ShowDisease fades in the row of the given disease and leaves the others hidden. The
 * second half relies on the first having found the lists empty.
 */
using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

public sealed class DiseaseHitPanelTests
{
    [Fact]
    public void A_systems_turn_with_hits_leaves_every_hit_list_as_it_was_and_a_placed_row_fades_in_when_shown()
    {
        using var game = GameDriver.Start(MatchGame.StrongAccount);
        game.StartMission("1.1.1");
        var controller = MatchGame.Controller;
        var hud = controller.StagePanel!.StageHud;
        var lists = hud.AnatomyPanel!.allSystemBar.Select(bar => bar.DiseaseHitPanel!).ToList();
        Assert.Equal(4, lists.Count);

        // Played on until a system strikes with a disease that a side holds.
        controller.SetAutoMode(true);
        game.Until(
            () =>
                controller.StageTurnManager?.CurrentTurnBasedObject is SystemTurn turn
                && controller.Stage!.ConditionManager.ActiveDisease.Keys.Any(disease =>
                    disease.Data.TargetSystem == turn.System
                ),
            600
        );
        game.Wait(2);
        Assert.All(
            lists,
            list =>
            {
                Assert.Empty(list.AllDiseaseHitListItem);
                Assert.Empty(list.Container.Children);
            }
        );

        var disease = controller.HealthConditionPanel!.Biomap.AllSystems.SelectMany(group => group.AllNodes).First();
        // Two rows in the same list, both starting invisible. Only the first is given the disease,
        // so the second shows that the fade picks its row by CurrentDisease.
        var (shown, other) = (Row(lists[0]), Row(lists[0]));
        shown.CurrentDisease = disease;
        lists[0].ShowDisease(disease);
        game.Wait(0.3f);
        Assert.Equal(1, shown.CanvasGroup.Alpha, 2);
        Assert.Equal(0, other.CanvasGroup.Alpha, 2);
    }

    private static DiseaseHitListItem Row(DiseaseHitPanel panel)
    {
        var row = new DiseaseHitListItem
        {
            DiseaseName = new Label(),
            DiseaseHit = new Label(),
            DiseaseImage = new Image(),
            CanvasGroup = new CanvasGroup { Alpha = 0 },
        };
        panel.Container.Add(new Node("Row", Place.Sized(300, 40)) { row.DiseaseName, row.CanvasGroup, row });
        // The row goes both under the container and into the list, the two places that were
        // checked to be empty above.
        panel.AllDiseaseHitListItem.Add(row);
        // Set again after the row has joined the running game, so the fade is sure to start from
        // zero.
        row.CanvasGroup.Alpha = 0;
        return row;
    }
}
