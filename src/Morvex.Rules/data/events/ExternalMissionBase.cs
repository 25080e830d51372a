/*
 * Joins a mission's own row to its battle data, rewards, dialogs, texts and the player's results,
 * so that challenge and event missions can be handled alike. Name is the key for the texts and, as
 * MissionId, for the dialogs, whereas battle data and rewards hang on numeric links. Subclasses
 * supply what differs: the prerequisite, the cost, the reward kind and whether auto-win is
 * allowed.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A mission of a challenge or an event.</summary>
public abstract class ExternalMissionBase : GameModeBase, IMission, IRewardObject
{
    public string MissionSquadId { get; set; } = "";
    public int MissionData_Id { get; set; }

    /// <summary>The mission's id.</summary>
    public string Name { get; set; } = "";
    public int MissionNumber { get; set; }
    public int RewardData_Id { get; set; }

    /// <summary>The number of the sibling that must be won first; 0 for none.</summary>
    public int MissionNumberRequirement { get; set; }
    public int PlayerLevelRequired { get; set; }

    /// <summary>How often the mission can be won; 0 for no limit.</summary>
    public int Replayable { get; set; }

    public abstract RewardObjectType RewardObjectType { get; }

    public abstract ExternalMissionBase? Prerequesiste { get; }

    /// <summary>
    /// Null means that the mission has no price, so callers must check before reading its items.
    /// </summary>
    public abstract ConsumableCost? MissionCost { get; }

    public abstract bool AutoWinEnabled { get; }

    /// <summary>
    /// Missions with the same MissionSquadId share one squad id.
    /// </summary>
    public override string SquadId => MissionSquadId;

    public override GameModeType GameModeType => GameModeType.ExternalMission;

    public string MissionId => Name;

    public RewardData? Rewards => Table<RewardData>.FindLinked(RewardData_Id);

    public MissionData? MissionData => Table<MissionData>.FindLinked(MissionData_Id);

    public IReadOnlyList<RewardDataItem> PotentialRewards => Rewards?.RewardItems ?? [];

    public bool IsAvailable => true;

    public int ZOrder => 1001;

    public IReadOnlyList<MissionDialogData> MissionDialogs => MissionDialogData.Of(MissionId);

    public StageScore BestScore => this.GetBestScore(GameData.Current.CampaignDataState);

    public int CompletionCount => this.GetCompletionCount(GameData.Current.CampaignDataState);

    public string DisplayName => TextOrName("Title");

    public string DisplayDescription => TextOrName("Desc");

    public MissionData? GetMissionData() => MissionData;

    /// <summary>
    /// A missing text falls back to Name, so a mission without translations shows its id in
    /// capitals, for its title and its description alike.
    /// </summary>
    private string TextOrName(string part) =>
        (
            ResourceManager.GetValue($"Homescreen.ExternalMission.{Name}.{part}") is { Length: > 0 } text ? text : Name
        ).ToUpper(CultureInfo.CurrentCulture);
}
