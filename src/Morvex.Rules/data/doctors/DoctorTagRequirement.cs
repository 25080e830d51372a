namespace zudeviduduvoze.morvex.data.meta;

/// <summary>One part of a game mode's squad rule.</summary>
/// <param name="DoctorTag">Null when the rule names a tag that does not exist.</param>
/// <param name="Count">0 when the rule gives no number.</param>
public sealed record DoctorTagRequirement(DoctorTag? DoctorTag, int Count);
