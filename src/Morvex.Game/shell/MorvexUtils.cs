using System.Globalization;

namespace zudeviduduvoze.morvex;

/// <summary>Small rules that many screens share.</summary>
public static class MorvexUtils
{
    private const int FirstSquadSize = 5;
    private const int LargestFullNumber = 10_000;

    private static readonly (string Key, double Unit, string Format)[] Magnitudes =
    [
        ("NumberFormat.Billion", 1e9, "N3"),
        ("NumberFormat.Million", 1e6, "N2"),
        ("NumberFormat.Thousand", 1e3, "N1"),
    ];

    private static MetaDataState Player => GameData.Current.MetaDataState;

    public static DateTime GetServerUTCDatetime() => ServerClock.UtcNow;

    /// <summary>"12,500" or, when truncated, "12.5K". Ten thousand and below are always written in full.</summary>
    public static string FormatNumber(int number, bool truncate = true)
    {
        if (!truncate || number <= LargestFullNumber)
            return number.ToString("N0", CultureInfo.CurrentCulture);

        var (key, unit, format) = Magnitudes.First(magnitude => number >= magnitude.Unit);
        var scaled = number / unit;
        return Ui.Text(key, scaled.ToString(double.IsInteger(scaled) ? "N0" : format, CultureInfo.CurrentCulture));
    }

    /// <summary>"held/needed", with the held amount in green once it is enough.</summary>
    public static string GetCostItemString(ConsumableCostItem costItem)
    {
        var held = Player.Consumables.GetConsumableAmount(costItem.Consumable);
        return held < costItem.Ammount
            ? string.Create(CultureInfo.CurrentCulture, $"{held}/{costItem.Ammount}")
            : string.Create(CultureInfo.CurrentCulture, $"<color=#00ff4e>{held}</color>/{costItem.Ammount}");
    }

    /// <summary>Whether the doctor's next level is open to the player, and affordable.</summary>
    public static bool IsDoctorTrainAvailable(Doctor doctor) =>
        doctor.DoctorData.LevelsData.ElementAtOrDefault(doctor.CurrentLevel) is { } next
        && doctor.CurrentLevel < UpgradeOffers.MaxDoctorLevel(Player)
        && CanAfford(next.Cost);

    /// <summary>Whether the doctor qualifies for the ability's next level, and the player can afford it.</summary>
    public static bool IsDoctorAbilityUpgradeAvailable(Doctor doctor, DoctorAbility doctorAbility) =>
        doctorAbility.AbilityData.AbilityLevelsData.ElementAtOrDefault(doctorAbility.CurrentLevel) is { } next
        && doctor.GearTier >= (next.AbilityDataCost?.GearTierRequired ?? 0)
        && doctor.CurrentLevel >= (next.AbilityDataCost?.DoctorLevelRequired ?? 0)
        && CanAfford(next.Cost);

    /// <summary>Saves the strongest doctors that the game mode admits as its first squad, unless it has one.</summary>
    public static void FirstTimeSquadCreation(IRequireSquad squad)
    {
        if (Player.GetSquad(squad, slotId: 1).Doctors.Count > 0)
            return;

        var strongest = Player
            .GetDoctorsFromState()
            .Where(doctor => doctor.DoctorData.Tags.Any(IsAdmitted))
            .OrderByDescending(doctor => doctor.PassiveAttributes.GetPower())
            .Take(FirstSquadSize);
        Player.SaveSquad(squad, strongest, slotId: 1, localOnly: false);

        bool IsAdmitted(DoctorTag tag) =>
            squad.TagsRequirement.Count == 0 || squad.TagsRequirement.Any(rule => rule.DoctorTag == tag);
    }

    private static bool CanAfford(ConsumableCost? cost) =>
        Player.Consumables.CheckBalances(cost?.ConsumableCostItems ?? []);
}
