using zudeviduduvoze.commonscripts.gameservice;

namespace zudeviduduvoze.morvex.achievements;

/// <summary>An achievement that looks at a stage, of one mode or of any for <see cref="StageMode.Undefined"/>.</summary>
public class Achievement(string id, int eventType, StageMode gameModeType) : AchievementBase(id, eventType)
{
    public StageMode StageMode { get; } = gameModeType;

    public override string PlatformAchievementId => GameServiceData.GetGameServiceId(Id);

    public override void CheckForAchievement(object? args)
    {
        if (args is not Stage stage || (StageMode != StageMode.Undefined && StageMode != stage.StageMode))
            return;
        CheckForAchievement(stage);
    }

    public virtual void CheckForAchievement(Stage stage) { }

    /// <summary>The stage's recovery in whole percent; -1 when it has none.</summary>
    protected static int Progress(Stage stage) => (int)stage.CurrentRecoveryProgress;

    protected static bool Won(Stage stage) => stage.GameOverEvent?.UserWon ?? false;

    protected static int Count(Stage stage, HealthConditionType type, bool withPoints = false) =>
        stage
            .ConditionManager.GetAllConditionsIncludingPending()
            .Count(condition =>
                condition.Data.Type == type && (!withPoints || condition.Data.AnatomyPoints is not null)
            );
}
