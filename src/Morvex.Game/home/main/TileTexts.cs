/*
 * Rewrites the subtitles of six menu tiles from the current game data; nothing here watches that
 * data, so Refresh has to be called again after it changes.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The line under each tile's name, which says what waits there.</summary>
public sealed record TileTexts(Label Campaign, Label Doctors, Label Challenges, Label Events, Label Blitz, Label Arena)
{
    public void Refresh()
    {
        // Takes the last unlocked campaign in list order, so with the first three of five open it
        // is the third; with none open the line is blank.
        var open = MetaManager.Current.Campaigns.LastOrDefault(campaign => !campaign.IsLocked);
        Campaign.Text = open?.DisplayName ?? "";
        var doctors = MetaManager.Current.Doctors;
        Doctors.Text = Ui.Text(
            "Homescreen.Main.DoctorsRecruited",
            doctors.Count(doctor => !doctor.Locked),
            doctors.Count
        );
        Challenges.Text = Ui.Text(
            "Homescreen.Main.ChallengesOpen",
            Table<ChallengeData>.Rows.Count(challenge => challenge.TimeLeft is not null)
        );
        Events.Text = Ui.Text(
            "Homescreen.Main.EventsLive",
            Table<EventData>.Rows.Count(row => row.EventType == EventType.OfflineEvent && row.State is { IsLive: true })
        );
        Blitz.Text = Ui.Text("Homescreen.Main.BlitzSubtitle");
        Arena.Text = Ui.Text("Homescreen.Main.ArenaSubtitle");
    }
}
