namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The missions of one challenge, in order.</summary>
public sealed class ChallengeItemScreen : ScreenBase
{
    public static ChallengeItemScreen? Instance { get; private set; }

    public required GenericList ContentList { get; init; }

    public required ScrollView ScrollRect { get; init; }

    /// <summary>The challenge shown, set before the screen is asked for.</summary>
    public ChallengeData? ChallengeData { get; set; }

    public override string Title => ChallengeData?.DisplayName ?? base.Title;

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        Instance = this;
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
    }

    public override void Appear(float speed)
    {
        Instance = this;
        base.Appear(speed);
        RefreshList();
    }

    public void RefreshList()
    {
        ContentList.Clear();
        if (ChallengeData is not { } challenge)
            return;
        bool open = challenge.TimeLeft is not null;
        var openOn = Ui.Text("Homescreen.ExternalMission.AvailableOn", challenge.GetOnOpenString());
        foreach (var mission in challenge.AllMissions)
            ContentList.Add<ChallengesEventMissionItem>().UpdateMissionInfo(mission, open, openOn, challenge);
        ScrollRect.HorizontalNormalizedPosition = 0;
    }
}
