/*
 * Lists the missions of the challenge that ChallengeScreen stored in ChallengeData, one row each.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The missions of one challenge, in order.</summary>
public sealed class ChallengeItemScreen : RowListScreen
{
    public static ChallengeItemScreen? Instance { get; private set; }

    /// <summary>The challenge shown, set before the screen is asked for.</summary>
    public ChallengeData? ChallengeData { get; set; }

    public override string Title => ChallengeData?.DisplayName ?? base.Title;

    protected override void BecomeInstance() => Instance = this;

    protected override void Fill()
    {
        // Without a challenge the list gets no rows.
        if (ChallengeData is not { } challenge)
            return;
        // A challenge with no time left still lists its missions; each row receives open as false
        // and blocks itself with the opening text, worked out once for them all.
        bool open = challenge.TimeLeft is not null;
        var openOn = Ui.Text("Homescreen.ExternalMission.AvailableOn", challenge.GetOnOpenString());
        foreach (var mission in challenge.AllMissions)
            ContentList.Add<ChallengesEventMissionItem>().UpdateMissionInfo(mission, open, openOn, challenge);
    }
}
