namespace Morvex.Harness;

/// <summary>A doctor to own.</summary>
/// <param name="StarRank">Never below the rank at which the doctor is recruited.</param>
/// <param name="GearTier">As the screens count it, from 1; the tiers below it are fully equipped.</param>
public sealed record DoctorSetup(string Id, int Level = 1, int StarRank = 0, int GearTier = 1)
{
    internal void ApplyTo(MetaDataState state)
    {
        var card = CardData.Require(Id);
        var doctor = state.GetDoctorById(Id) ?? DoctorUpgrades.Unlock(state, card, cost: null);
        doctor.LevelId = Level;
        doctor.StarRank = Math.Max(StarRank, card.StartAtRank);
        doctor.GearTier = GearTier - 1;
        doctor.GearSlotState =
        [
            .. card
                .GearSlotData.Where(row => row.Tier < GearTier)
                .Select(row => new GearSlotState { Tier = row.Tier, Slot = row.Slot }),
        ];
        if (GearTier > 1)
            DoctorUpgrades.GrantDueAbilities(doctor, card);
    }
}
