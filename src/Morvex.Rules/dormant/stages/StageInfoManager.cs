namespace zudeviduduvoze.morvex.stage;

/// <summary>The catalogue of stage kinds that lie outside the campaigns.</summary>
public sealed class StageInfoManager
{
    // Built on first use, by when the texts are loaded.
    private static readonly Lazy<StageInfoManager> Catalogue = new(() => new StageInfoManager());

    private StageInfoManager() { }

    public static StageInfoManager Instance => Catalogue.Value;

    public IReadOnlyList<StageInfo> AllStages { get; } =
    [
        new(StageId.MultiplayerArena, starsRequired: 0, StageMode.Undefined, hidden: true),
        new(StageId.KillStageTest, starsRequired: 0, StageMode.Kill, hidden: true),
        new(StageId.CureStageTest, starsRequired: 0, StageMode.Cure, hidden: true),
        new(StageId.CureStageTutorial, starsRequired: 0, StageMode.Cure, hidden: true),
        new(StageId.KillStageTutorial, starsRequired: 0, StageMode.Kill, hidden: true),
        new(StageId.SandboxStage, starsRequired: 0, StageMode.Undefined, hidden: true),
    ];

    /// <summary>The stages of a mode that are not hidden.</summary>
    public List<StageInfo> GetStages(StageMode mode) =>
        [.. AllStages.Where(info => info.StageMode == mode && !info.Hidden)];

    public StageInfo? GetStageInfo(StageId stage) => AllStages.FirstOrDefault(info => info.StageId == stage);
}
