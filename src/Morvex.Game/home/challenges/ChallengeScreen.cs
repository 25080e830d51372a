/*
 * Lists the challenges as cards and leads from a card to its missions.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>Every challenge: those open today first, by the time they have left, then those closed today.</summary>
public sealed class ChallengeScreen : RowListScreen
{
    public static ChallengeScreen? Instance { get; private set; }

    public void OnNavigateButtonClicked(ChallengeData challenge)
    {
        // The challenge is stored before the screen is requested, because ChallengeItemScreen
        // reads it when it fills.
        if (ChallengeItemScreen.Instance is { } screen)
            screen.ChallengeData = challenge;
        RequestScreen(ScreenName.ChallengeItem);
    }

    protected override void BecomeInstance() => Instance = this;

    protected override void Fill()
    {
        // One reading of the clock serves the whole sort, so the times left are comparable.
        var now = ServerClock.UtcNow;
        // A closed challenge has no time left and counts as the minimum, so 5 h, none and 2 h sort
        // as 5 h, 2 h, none; ties go by Id.
        var challenges = Table<ChallengeData>
            .Rows.OrderByDescending(challenge => challenge.GetTimeLeft(now) ?? TimeSpan.MinValue)
            .ThenBy(challenge => challenge.Id);
        foreach (var challenge in challenges)
        {
            var entry = ContentList.Add<ChallengesEventListItem>();
            entry.UpdateChallengeInfo(challenge);
            entry.NavigateButton.OnClick += _ => OnNavigateButtonClicked(challenge);
        }
    }
}
