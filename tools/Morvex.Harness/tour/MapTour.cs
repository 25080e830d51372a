/*
 * Brings a match into a chosen state by calling the stage directly, then shoots the disease map,
 * the system bars and the target overlay. Run works on a MapBench, where it changes the match
 * first and then refreshes the interface by hand. InMatch follows with a game of its own and
 * shoots the map in a campaign mission.
 */
using zudeviduduvoze.morvex.anatomy.systems;
using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.stage.ability;

namespace Morvex.Harness;

/// <summary>The disease map and the system bars of a match under way, and the target overlay asking for a disease.</summary>
internal sealed class MapTour : ITourStop
{
    public string Name => "map";

    public void Run(Tour tour)
    {
        var bench = MapBench.Open(
            tour.Start(),
            ["DrLewis", "SuperBenjamin"],
            ["Hamstain"],
            MissionDataBioMapConfig.Undefined
        );
        var stage = bench.Stage;
        bench.Capture("High cholesterol", stage);
        bench.Capture("Hypertension", stage.Opponent);
        // Half of the disease's health leaves it damaged but not captured, where Capture deals the
        // full amount. With a health of 90 this hit would be 45, and the rival's hit on the next
        // disease, a third, would be 30.
        stage.ConditionManager.HitDisease(
            bench.Disease("Agina"),
            stage,
            bench.Disease("Agina").DiseaseHealth(stage) / 2
        );
        stage.ConditionManager.HitDisease(
            bench.Disease("Arrhythmia"),
            stage.Opponent,
            bench.Disease("Arrhythmia").DiseaseHealth(stage.Opponent) / 3
        );
        bench.Capture("Common cold", stage);
        // The lock is put on the disease, and its node on the map is then updated separately.
        bench.Disease("Anemia").AddLock(stage.Opponent, 2);
        bench.Node("Anemia").UpdateLock();
        bench.Disease("Atherosclerosis").AddLock(stage, 2);
        bench.Node("Atherosclerosis").UpdateLock();
        bench.Capture("Chronic stress", stage.Opponent);
        bench.Map.UpdateAllConditions(1);
        bench.Bars.ManualUpdate();
        tour.Driver.Wait(2);
        bench.Map.SetSelectedDisease(bench.Disease("Agina"), false);
        tour.Driver.Wait(1.5f);
        tour.Shot("circulatory");

        tour.Driver.Click(bench.Bars.GetSystemBarBySystemName(SystemName.Respiratory)!.Node);
        var turns = stage.StageTurnManager;
        turns.GetSystemTurn(SystemName.Nervous)!.AddBuff(stage.Opponent, BuffType.SystemTaunt, 2);
        turns.GetSystemTurn(SystemName.Digestive)!.AddBuff(stage.Opponent, BuffType.SystemStealth, 2);
        // Asked only after both buffs are in place, because the bars below are enabled or disabled
        // by this answer.
        var open = TurnRules.GetOpenSystems(stage);
        foreach (var bar in bench.Bars.allSystemBar)
        {
            bar.UpdateSystemAvailability();
            bar.SetEnable(open.Contains(bar.Name));
        }
        tour.Driver.Wait(1.5f);
        tour.Shot("respiratory");

        // The overlay is opened directly for the first doctor's first ability, without waiting for
        // a turn.
        var doctor = stage.Squad.Members[0];
        var ability = doctor.Doctor.Abilities[0].CreateStageAbility(stage, doctor);
        bench.Overlay.CreateUserInputPanel(
            ability,
            StageAbilityInputType.Disease,
            isAutoExecute: false,
            isOnlyVisual: false
        );
        tour.Driver.Wait(0.5f);
        tour.Shot("target");

        InMatch(tour);
    }

    /// <summary>The map in the match scene, at the player's first turn of a campaign mission.</summary>
    private static void InMatch(Tour tour)
    {
        var game = tour.StartGame(
            AccountSetup.PastTutorials with
            {
                Squads = new() { ["C1"] = ["GloriaCross", "EggheadGregg"] },
            }
        );
        var controller = game.StartMission("1.1.1");
        // Both conditions are needed for the shot: the turn is the player's, and a doctor holds
        // it.
        game.Until(() => controller.StageTurnManager is { IsUserTurn: true, CurrentTurnBasedObject: SquadMember }, 60);
        game.Wait(1.5f);
        tour.Shot("match");
    }
}
