/*
 * Indexes dialog lines by mission id, so that a mission fetches its own through Of. A row holds no
 * text itself: Message looks it up by a key built from the row's values.
 */
namespace zudeviduduvoze.morvex.data.meta;

/// <summary>One line of a mission's dialog.</summary>
public sealed class MissionDialogData : DataRecord
{
    private static readonly TableIndex<MissionDialogData, string> ByMission = new(row => row.MissionId);

    public string MissionId { get; set; } = "";
    public int Sequence { get; set; }
    public string SpeakerDoctorId { get; set; } = "";
    public string LeftDoctorId { get; set; } = "";
    public string RightDoctorId { get; set; } = "";
    public MissionDialogTrigger Trigger { get; set; }

    /// <summary>
    /// Mission "1.2.3", MissionEnd and sequence 2 give "MissionDialog.1.2.3-MissionEnd-2", so
    /// renaming a trigger member changes the key.
    /// </summary>
    public string ResxKeyName => FormattableString.Invariant($"MissionDialog.{MissionId}-{Trigger}-{Sequence}");

    public string Message => ResourceManager.GetValue(ResxKeyName);

    internal static IReadOnlyList<MissionDialogData> Of(string missionId) => ByMission.All(missionId);
}
