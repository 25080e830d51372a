using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

// Matches, started the way the home screen starts them.
public sealed partial class GameDriver
{
    /// <summary>Fills the launch options for a campaign mission, shows the match and waits until the first actor is named.</summary>
    /// <param name="missionId">Campaign, chapter and number, as in "1.1.1".</param>
    /// <param name="stageId">The kind of stage, which decides, say, whether the chat over the match opens.</param>
    public StageManager StartMission(string missionId, StageId stageId = StageId.CureStageTest)
    {
        FillLaunchOptions(missionId, stageId);
        QLSceneManager.Instance!.SwitchScene(MorvexSceneManager.MatchScene);
        WaitForScene(MorvexSceneManager.MatchScene);
        var controller = StageManager.Instance ?? throw new DriverException("The match scene has no controller.");
        Until(() => controller.StageTurnManager?.CurrentTurnBasedObject is not null, 30, "the first turn is named");
        return controller;
    }

    /// <summary>Fills the launch options that the next match is built from.</summary>
    public void FillLaunchOptions(string missionId, StageId stageId = StageId.CureStageTest)
    {
        var mission = MetaManager.Current.Missions.Single(mission => mission.MissionData.MissionId == missionId);
        var options = new UserStageOptions
        {
            PatientName = UserStageOptions.DefaultPatientName,
            BodyPath = UserStageOptions.DefaultBodyPath,
            StageId = stageId,
        };
        options.SetMission(mission);
        GameManager.Instance.StageOptions = options;
    }

    /// <summary>Starts a mission and waits until the player is to choose.</summary>
    public StageManager StartMissionAtPlayerTurn(string missionId)
    {
        var controller = StartMission(missionId);
        Until(() => controller.IsAwaitingUserChoice, 30, "the player's turn");
        return controller;
    }

    /// <summary>Puts a performance test in the match scene, with the switch that it hands the patient to.</summary>
    public DeactivateSwitch PlacePerformanceTest()
    {
        var scene = World.Current.Root.Children.Single(node => node.Name == MorvexSceneManager.MatchScene);
        scene.Add(
            new Node("PerformanceTesting")
            {
                new PerformanceTesting(),
                new Node(PerformanceTesting.SwitchName) { new DeactivateSwitch().As(out var toggle) },
            }
        );
        Step();
        return toggle;
    }
}
