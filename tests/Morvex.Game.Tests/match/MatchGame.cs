namespace Morvex.Game.Tests.match;

/// <summary>Starts campaign matches the way the home screen does: launch options filled, then the match scene shown.</summary>
internal static class MatchGame
{
    public static AccountSetup Account { get; } =
        AccountSetup.PastTutorials with
        {
            Squads = new() { ["C0"] = ["EggheadGregg"], ["C1"] = ["GloriaCross", "EggheadGregg"] },
        };

    public static StageManager Controller => StageManager.Instance ?? throw new InvalidOperationException("No match.");

    /// <summary>Shows the match of a mission and waits until its turn loop has named the first actor.</summary>
    public static void StartMission(this GameDriver game, string missionId)
    {
        var mission = MetaManager.Current.Missions.Single(mission => mission.MissionData.MissionId == missionId);
        var options = new UserStageOptions
        {
            PatientName = UserStageOptions.DefaultPatientName,
            BodyPath = UserStageOptions.DefaultBodyPath,
            StageId = StageId.CureStageTest,
        };
        options.SetMission(mission);
        GameManager.Instance.StageOptions = options;
        QLSceneManager.Instance!.SwitchScene(MorvexSceneManager.MatchScene);
        game.WaitForScene(MorvexSceneManager.MatchScene);
        game.Until(() => Controller.StageTurnManager?.CurrentTurnBasedObject is not null, 30);
    }
}
