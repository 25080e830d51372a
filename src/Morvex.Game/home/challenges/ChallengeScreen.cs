namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>Every challenge: those open today first, by the time they have left, then those closed today.</summary>
public sealed class ChallengeScreen : ScreenBase
{
    public static ChallengeScreen? Instance { get; private set; }

    public required GenericList ContentList { get; init; }

    public required ScrollView ScrollRect { get; init; }

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        Instance = this;
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
    }

    public override void Appear(float speed)
    {
        Instance = this;
        base.Appear(speed);
        RefreshChallenges();
    }

    public void RefreshChallenges()
    {
        var now = ServerClock.UtcNow;
        var challenges = Table<ChallengeData>
            .Rows.OrderByDescending(challenge => challenge.GetTimeLeft(now) ?? TimeSpan.MinValue)
            .ThenBy(challenge => challenge.Id);
        ContentList.Clear();
        foreach (var challenge in challenges)
        {
            var entry = ContentList.Add<ChallengesEventListItem>();
            entry.UpdateChallengeInfo(challenge);
            entry.NavigateButton.OnClick += _ => OnNavigateButtonClicked(challenge);
        }
        ScrollRect.HorizontalNormalizedPosition = 0;
    }

    public void OnNavigateButtonClicked(ChallengeData challenge)
    {
        if (ChallengeItemScreen.Instance is { } screen)
            screen.ChallengeData = challenge;
        RequestScreen(ScreenName.ChallengeItem);
    }
}
