namespace zudeviduduvoze.morvex;

/// <summary>Loads the scenes behind the splash and, once the back office is ready, sends the player to the right one.</summary>
public sealed partial class MorvexSceneManager : QLSceneManager
{
    public const string RootScene = "SceneManager";
    public const string HomeScene = "HomescreenMobile";
    public const string MatchScene = "Stage";

    private const int TutorialCampaign = 0;
    private const int FramesBeforeSwitch = 4;

    /// <summary>What fills the window until a scene is shown.</summary>
    public required Node Backdrop { get; init; }

    /// <summary>
    /// The tutorial stage that a start sends the player to before anything else; null for the home screen. The first
    /// three lead on from the home tutorials before them, so a player who left one unfinished goes straight back to it.
    /// From the chapter's third mission on, the player comes home and plays the next one from the campaign.
    /// </summary>
    public static (int Chapter, int Mission)? TutorialStageDue(SettingState settings)
    {
        var isDone = settings.GetTutorialProgress;
        return !isDone("S1") ? (0, 1)
            : !isDone("HS1") ? null
            : !isDone("S011") ? (1, 1)
            : !isDone("HS2") ? null
            : !isDone("S012") ? (1, 2)
            : null;
    }

    /// <summary>
    /// The tutorial stage whose win the tutorials wait for now, wherever the player is to play it; null while a home
    /// tutorial comes first, or once the last is won.
    /// </summary>
    public static (int Chapter, int Mission)? TutorialStageAwaited(SettingState settings)
    {
        var isDone = settings.GetTutorialProgress;
        return TutorialStageDue(settings) is { } due ? due
            : !isDone("S012") || !isDone("HS3") ? null
            : !isDone("S013") ? (1, 3)
            : !isDone("HS4") || isDone("S014") ? null
            : (1, 4);
    }

    /// <summary>
    /// Records the awaited stage tutorial whose mission the player's progress already shows won. When the game closed, or
    /// the connection dropped, between the back office paying for that win and its reply arriving, nothing recorded the
    /// tutorial; a campaign-0 mission is not fought twice, so the flag is recorded from the won mission instead.
    /// </summary>
    public static void RecordWonTutorialStage(SettingState settings, CampaignDataState campaign)
    {
        if (TutorialStageAwaited(settings) is not var (chapter, number))
            return;
        // The first tutorial plays the chapter's first mission and is won on its second.
        var (tutorialId, wonNumber) = chapter == 0 ? ("S1", 2) : ($"S01{number}", number);
        var won = MetaManager.Current.Missions.SingleOrDefault(mission =>
            mission.MissionData is { CampaignId: TutorialCampaign } data
            && data.ChapterId == chapter
            && data.Number == wonNumber
        );
        if (won?.MissionData.GetCompletionCount(campaign) > 0)
            settings.SetTutorialProgress(tutorialId, true);
    }

    protected override void OnCreate()
    {
        LoadingScreen.Instance.CreateLoadingScreen(stageLoadingWithHints: false);
        base.OnCreate();
    }

    protected override void Ready()
    {
        StartRoutine(AdvanceCompilation());
        GameManager.Instance.WhenBackOfficeReady(BackOfficeReady);
    }

    /// <summary>
    /// What follows the first frames that show the built scenes is compiled while the player's records come. The lists
    /// are switched a few frames in, once those frames' own code is compiled: the main thread's compiling waits while
    /// the runtime writes the one list and reads the other.
    /// </summary>
    private static IEnumerator<Wait> AdvanceCompilation()
    {
        for (var frame = 0; frame < FramesBeforeSwitch; frame++)
            yield return Wait.NextFrame;
        StartupCompilation.Advance();
    }

    private void BackOfficeReady()
    {
        RecordWonTutorialStage(GameData.Current.MetaDataState.SettingState, GameData.Current.CampaignDataState);
        if (TutorialStageDue(GameData.Current.MetaDataState.SettingState) is var (chapter, number))
            LoadStage(chapter, number);
        else
            StartRoutine(ShowHome());
    }

    /// <summary>Shows home a frame after the back office was announced ready, so that no one frame does both.</summary>
    private IEnumerator<Wait> ShowHome()
    {
        yield return Wait.NextFrame;
        Show(HomeScene);
    }

    private void LoadStage(int chapter, int number)
    {
        var mission = MetaManager.Current.Missions.Single(mission =>
            mission.MissionData is { CampaignId: TutorialCampaign } data
            && data.ChapterId == chapter
            && data.Number == number
        );
        RewardManager.RegisterMissionRequest(
            GameData.Current.MetaDataState,
            mission.MissionData,
            _ =>
            {
                GameManager.Instance.StageOptions = UserStageOptions.ForTutorial(mission);
                Show(MatchScene);
            }
        );
    }

    private void Show(string sceneName)
    {
        ShowScene(Scenes.Single(scene => scene.SceneName == sceneName));
        Backdrop.SetActive(false);
    }
}
