namespace Morvex.BackOffice;

/// <summary>Which missions a player may start.</summary>
internal static class MissionGates
{
    /// <summary>A player who picked a mission just before it closed may still be choosing a squad.</summary>
    private static readonly TimeSpan ClosingGrace = TimeSpan.FromHours(1);

    /// <summary>The game's idea of the server's time can run a little ahead.</summary>
    private static readonly TimeSpan OpeningSlack = TimeSpan.FromSeconds(10);

    public static IMission? Find(string missionId) =>
        MissionData.GetCampaignMission(missionId) as IMission
        ?? Table<ChallengeDataItem>
            .Rows.Concat<ExternalMissionBase>(Table<OfflineEventDataItem>.Rows)
            .FirstOrDefault(mission => mission.MissionId == missionId);

    public static bool IsTutorial(IMission mission) =>
        mission
            is MissionData { CampaignId: MissionData.TutorialCampaignId }
                and ({ ChapterId: 0 } or { ChapterId: 1, Number: <= 4 });

    /// <summary>
    /// A campaign mission needs its campaign open to the player and the mission before it won, and a mission that is
    /// played once must not be won yet.
    /// </summary>
    public static bool IsOpen(IMission mission, Player player, DateTime now, int wins) =>
        mission switch
        {
            MissionData row => new Mission(row).CanPlayBy(player.State, player.Campaign),
            ExternalMissionBase row => IsRunning(row, now) && IsReached(row, player, wins),
            _ => false,
        };

    private static bool IsRunning(ExternalMissionBase mission, DateTime now) =>
        mission switch
        {
            ChallengeDataItem { Challenge: var challenge } => (
                challenge.GetTimeLeft(now + OpeningSlack) ?? challenge.GetTimeLeft(now - ClosingGrace)
            )
                is not null,
            OfflineEventDataItem row => EventData.Find(row.EventId) is { } round
                && now + OpeningSlack >= round.StartTime
                && now - ClosingGrace < round.EndTime,
            _ => false,
        };

    private static bool IsReached(ExternalMissionBase mission, Player player, int wins)
    {
        int modeLevel =
            mission is ChallengeDataItem
                ? MetaStateSettings.UnlockChallengesAtLevel
                : MetaStateSettings.UnlockEventsAtLevel;
        return player.Level >= Math.Max(modeLevel, mission.PlayerLevelRequired)
            && (mission.Prerequesiste is not { } required || required.GetCompletionCount(player.Campaign) > 0)
            && (mission.Replayable <= 0 || mission.GetCompletionCount(player.Campaign) + wins <= mission.Replayable);
    }
}
