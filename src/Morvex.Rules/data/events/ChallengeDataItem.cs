/*
 * Links a mission to its challenge through Challenge_Id, and from there to its price: the
 * challenge's ChallengeId names the attempt consumable, and one of that consumable becomes the
 * mission's cost.
 */
namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A mission of a challenge. One play costs one attempt.</summary>
public sealed class ChallengeDataItem : ExternalMissionBase
{
    public int Challenge_Id { get; set; }

    public ChallengeData Challenge => Table<ChallengeData>.Get(Challenge_Id);

    public Consumable AttemptConsumable => Consumable.Require(ConsumableNames.AttemptOf(Challenge.ChallengeId));

    public override RewardObjectType RewardObjectType => RewardObjectType.Challenge;

    public override bool AutoWinEnabled => true;

    /// <summary>
    /// A number that no sibling has gives null, the same as no requirement; two siblings sharing
    /// the number make SingleOrDefault throw.
    /// </summary>
    public override ExternalMissionBase? Prerequesiste =>
        MissionNumberRequirement > 0
            ? Challenge.AllMissions.SingleOrDefault(mission => mission.MissionNumber == MissionNumberRequirement)
            : null;

    public override ConsumableCost MissionCost => field ??= ConsumableCost.Of(AttemptConsumable, 1);
}
