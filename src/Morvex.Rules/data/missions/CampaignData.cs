/*
 * Derives a campaign's lock from its first mission, stage 1 of chapter 1, instead of storing one.
 * IsLockedFor decides from the states it is given, while IsLocked asks it about the current player
 * and also records the text that LockedString returns. Read IsLocked before LockedString, because
 * the text is empty until then and is not refreshed on its own.
 */
namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A campaign. It opens by the commander level or the prerequisite of its first mission.</summary>
public sealed class CampaignData : GameModeBase
{
    private const string ErrorTextKey = "Homescreen.GenericErrorMessage.Title";

    private static readonly TableIndex<CampaignData, int> ByCampaignId = new(row => row.CampaignId);

    private string lockedText = "";

    public int CampaignId { get; set; }
    public GameMode GameMode { get; set; }
    public string Name { get; set; } = "";

    /// <summary>When above 0, the campaign whose saved squad this one shares.</summary>
    public int OverrideSquadId { get; set; }

    /// <summary>
    /// With CampaignId 5 and OverrideSquadId 2 the id is "C2"; with an override of 0 it is "C5".
    /// Invariant formatting keeps this key the same in every culture.
    /// </summary>
    public override string SquadId =>
        FormattableString.Invariant($"C{(OverrideSquadId > 0 ? OverrideSquadId : CampaignId)}");

    public override GameModeType GameModeType => GameModeType.Campaign;

    public string DisplayName => ResourceManager.GetValue($"Campaign.{CampaignId}.Title");

    /// <summary>The reason that the last look at <see cref="IsLocked"/> found.</summary>
    public override string LockedString => lockedText;

    public override bool IsLocked
    {
        get
        {
            // With no manager or no first mission the campaign counts as locked under a generic
            // text, and the player's state is not read.
            if (MetaManager.Instance is null || FirstMission is not { } first)
            {
                lockedText = ResourceManager.GetValue(ErrorTextKey);
                return true;
            }

            bool locked = IsLockedFor(GameData.Current.MetaDataState, GameData.Current.CampaignDataState);
            if (first.PlayerLevelRequired > 0)
            {
                if (locked)
                    lockedText = ResourceManager.Format(
                        "Homesreen.Meta.UnlockAtCommanderLevel",
                        first.PlayerLevelRequired
                    );
            }
            else if (first.PrerequisiteData is { } required)
            {
                // This text is set even when the campaign is open, so it tells nothing about the
                // lock; only the returned value does.
                lockedText = ResourceManager.Format(
                    "Homescreen.Campaign.LockedText",
                    required.Number,
                    required.ChapterId,
                    Get(required.CampaignId).DisplayName
                );
            }
            return locked;
        }
    }

    private MissionData? FirstMission =>
        MissionData.GetCampaignMission(FormattableString.Invariant($"{CampaignId}.1.1"));

    public static CampaignData? Find(int campaignId) => ByCampaignId.Find(campaignId);

    /// <exception cref="GameDataException">There is no such campaign.</exception>
    public static CampaignData Get(int campaignId) => ByCampaignId.Get(campaignId);

    /// <summary>
    /// The order of the cases matters: a level requirement hides a prerequisite on the same
    /// mission. If the first mission requires level 10, a commander at 9 is locked out and one at
    /// 10 gets in, whether or not the prerequisite is won.
    /// </summary>
    public bool IsLockedFor(MetaDataState metaDataState, CampaignDataState campaignDataState) =>
        FirstMission switch
        {
            null => true,
            { PlayerLevelRequired: > 0 and var level } => metaDataState.PlayerLevel.LevelId < level,
            { PrerequisiteData: { } required } => !new Mission(required).IsCompletedBy(campaignDataState),
            _ => false,
        };
}
