using zudeviduduvoze.morvex.achievements;

namespace zudeviduduvoze.morvex.gameevents;

/// <summary>The end of a real-time stage, by its objective or by a side's health, and its entry in the player's history.</summary>
public sealed class GameOver : GameEvent
{
    private bool recorded;

    public GameOver(Stage stage)
        : base(nameof(GameOver), stage) => Init(0, 0.5f);

    public bool UserWon { get; set; }

    public bool IsDead { get; set; }

    public HealthConditionBase? CauseOfDeath { get; set; }

    public void ForceExecute(bool userWon)
    {
        UserWon = userWon;
        Execute(fromRandomizer: false);
        Stop();
    }

    public override void OnExecute()
    {
        if (recorded || Stage.StagePlayerType == StagePlayerType.Bot || Stage.StageId == StageId.SandboxStage)
            return;
        recorded = true;
        AchievementManager.Instance.EvaluateAchievements((int)AchievementEventType.OnGameOver, Stage);
        if (Stage.IsGuidedTutorial || !GameData.IsLoaded)
            return;

        GameData.Current.CampaignDataState.Record(
            new StageHistory
            {
                StageId = Stage.StageId.ToString(),
                UserWon = UserWon,
                Score = UserWon ? StageScore.Star_3 : StageScore.Failed,
                Date = ServerClock.ToUnixSeconds(ServerClock.UtcNow),
            }
        );
    }

    protected override void OnUpdate()
    {
        // A stage's own verdict stands: the test of health below must not overturn it in the same update.
        if (!Stage.Simulating && Stage.GetCustomGameOverInfo() is { GameOver: true } verdict)
        {
            ForceExecute(verdict.UserWon);
            return;
        }

        float playerHealth = Stage.GetAnatomyManager().OverallProgress();
        float opponentHealth = Stage.GetOpponentAnatomyManager().OverallProgress();
        if (playerHealth > 0 && opponentHealth > 0)
            return;

        IsDead = true;
        CauseOfDeath = null;
        ForceExecute(Stage.StageMode == StageMode.Kill && playerHealth > opponentHealth);
    }
}
