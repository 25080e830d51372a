using Morvex.BackOffice;

namespace Morvex.Harness;

/// <summary>How far along an account should be for a test or a screenshot. What is left out stays as it is.</summary>
public sealed record AccountSetup
{
    public static IReadOnlyList<string> AllTutorials { get; } =
    ["S1", "HS1", "S011", "HS2", "S012", "HS3", "S013", "HS4", "S014", "HS5"];

    /// <summary>A player who has just finished the tutorials, and so starts on the home screen.</summary>
    public static AccountSetup PastTutorials { get; } =
        new()
        {
            TutorialSteps = AllTutorials,
            Doctors = [new("GloriaCross"), new("EggheadGregg")],
            WonMissions = ["0.0.2", "0.1.4"],
        };

    /// <summary>A player past the tutorials, at a commander level, with the first doctors and the missions given won.</summary>
    public static AccountSetup AtLevel(int level, params string[] won) =>
        PastTutorials with
        {
            Level = level,
            WonMissions = won,
        };

    /// <summary>A level-30 commander with six trained doctors, a campaign chapter won and money to spend.</summary>
    public static AccountSetup Levelled { get; } =
        PastTutorials with
        {
            Level = 30,
            Doctors =
            [
                new("GloriaCross", Level: 40, StarRank: 2, GearTier: 3),
                new("EggheadGregg", Level: 38, StarRank: 1, GearTier: 3),
                new("DrLewis", Level: 35, GearTier: 2),
                new("Kathy", Level: 30, GearTier: 2),
                new("HairyLarry", Level: 25),
                new("MiraMote", Level: 20),
            ],
            WonMissions = ["0.0.2", "0.1.4", "1.1.4"],
            Balances = new()
            {
                ["Gold"] = 50_000,
                ["Gems"] = 2_000,
                ["ArenaTokens"] = 3,
            },
            Squads = new()
            {
                ["C1"] = ["GloriaCross", "EggheadGregg", "DrLewis", "Kathy", "HairyLarry"],
                ["ArenaOffense"] = ["GloriaCross", "EggheadGregg", "DrLewis"],
            },
        };

    /// <summary>The commander's level, with the rewards up to it counted as claimed and the energy full.</summary>
    public int? Level { get; init; }

    public IReadOnlyList<DoctorSetup> Doctors { get; init; } = [];

    /// <summary>Amounts to set, by consumable name.</summary>
    public Dictionary<string, int> Balances { get; init; } = [];

    public IReadOnlyList<string> TutorialSteps { get; init; } = [];

    /// <summary>Missions won with three stars; a campaign mission brings all that lead up to it.</summary>
    public IReadOnlyList<string> WonMissions { get; init; } = [];

    /// <summary>The doctors in each game mode's first slot, by squad id such as "C1".</summary>
    public Dictionary<string, List<string>> Squads { get; init; } = [];

    /// <summary>Counts of daily objectives done, by the name of the kind of objective.</summary>
    public Dictionary<string, int> Objectives { get; init; } = [];

    /// <summary>Messages waiting in the player's inbox, as the back office would have sent them.</summary>
    public IReadOnlyList<StateInboxMessage> Mail { get; init; } = [];

    /// <summary>Runs in the server's process, which has the game data open.</summary>
    public void ApplyTo(Player player, DateTime now)
    {
        var state = player.State;
        if (Level is { } level)
        {
            var row = Table<PlayerLevelData>.Rows.Single(candidate => candidate.LevelId == level);
            Set(MetaStateSettings.PlayerXpId, row.XpRequired);
            Set(MetaStateSettings.EnergyId, row.EnergyCap);
            state.LastPlayerLevelClaimed = level;
        }
        foreach (var doctor in Doctors)
            doctor.ApplyTo(state);
        foreach (var (name, amount) in Balances)
            Set(name, amount);
        foreach (string step in TutorialSteps)
            state.SettingState.TutorialProgress[step] = true;
        foreach (string missionId in WonMissions)
            Win(missionId, player.Campaign.StageHistory, now);
        foreach (var (type, count) in Objectives)
            state.ObjectiveState.RegisterObjective(Enum.Parse<DailyObjectiveType>(type), count);
        foreach (var (squadId, doctors) in Squads)
            state.GetSquad(squadId, 1).Doctors = doctors;

        void Set(string name, int amount) => player.Balances.SetConsumableAmount(Consumable.Require(name), amount);
    }

    private static void Win(string missionId, List<StageHistory> history, DateTime now)
    {
        if (history.Exists(win => win.StageId == missionId))
            return;
        if (MissionData.GetCampaignMission(missionId)?.PrerequisiteData is { } earlier)
            Win(earlier.MissionId, history, now);
        history.Add(
            new()
            {
                StageId = missionId,
                UserWon = true,
                Score = StageScore.Star_3,
                Date = ServerClock.ToUnixSeconds(now),
            }
        );
    }
}
