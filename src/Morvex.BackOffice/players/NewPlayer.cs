namespace Morvex.BackOffice;

/// <summary>What a player starts with, as the tutorials expect it.</summary>
internal static class NewPlayer
{
    private static readonly string[] FirstDoctors = ["DrLewis", "SuperBenjamin"];

    public static MetaDataState Create(DateTime now)
    {
        var state = new MetaDataState { CreationDate = now };
        foreach (string doctorId in FirstDoctors)
            DoctorUpgrades.Unlock(state, CardData.Require(doctorId), cost: null);

        // Nobody levels up to the first level, so its reward is the starting purse.
        foreach (var item in state.PlayerLevel.Rewards?.RewardItems ?? [])
            state.Consumables.AddConsumable(item.Consumable, item.Amount);

        Refill.Energy.Start(state, now);
        Refill.FreeKit.Start(state, now);
        DailyReset.ApplyIfDue(state, now);
        return state;
    }
}
