/*
 * Picks a doctor's colour from two fixed tables of hex codes, trying the faction's table before
 * the doctor's.
 */
namespace zudeviduduvoze.morvex.doctors;

/// <summary>The colour of a doctor's card and glow: the faction's, or else the doctor's own.</summary>
internal static class DoctorColors
{
    /// <summary>
    /// Only the first faction tag counts. A faction missing from the table leads on to the doctor's
    /// own colour, while a doctor with no faction tag gets #01c6ff without a look at either table.
    /// </summary>
    public static Color Of(Doctor doctor) =>
        Color.Hex(
            doctor.GetDoctorTagsByType(TagType.Faction) is [var faction, ..]
                ? OfFaction(faction.TagName) ?? OfDoctor(doctor.DoctorId)
                : "#01c6ff"
        );

    /// <summary>
    /// Case does not matter here, and null tells Of to try the doctor's table.
    /// </summary>
    private static string? OfFaction(string faction) =>
        faction.ToLowerInvariant() switch
        {
            "ash" => "#00a2ff",
            "whispers" => "#ffd351",
            "umbra" => "#e07607",
            "skoll" => "#ff0000",
            "pluta" => "#c09ad6",
            "core" => "#6969FF",
            "shennong" => "#84d75e",
            _ => null,
        };

    /// <summary>
    /// Ids must match in case too; others get the last colour, so the result is never null.
    /// </summary>
    private static string OfDoctor(string doctorId) =>
        doctorId switch
        {
            "Angelface" => "#d12298",
            "EggheadGregg" => "#00f0ff",
            "Kathy" => "#f87988",
            "Saltsman" => "#1fd4d4",
            "Toothterror" => "#00d3d8",
            "Malloch" => "#e98400",
            "Styx" => "#eb0000",
            "HairyLarry" => "#6eff8d",
            "RobertaSludge" => "#ff4bfe",
            "WendyWanda" => "#00d59b",
            "SpicyC" => "#81e500",
            "Hamstain" => "#e60000",
            _ => "#00fcff",
        };
}
