namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>Reads a doctor's origin from the name of its first origin tag.</summary>
public static class Origins
{
    /// <summary>The origin of a doctor; <see cref="AbilityCategoryEffectType.Modern"/> when its data names none.</summary>
    public static AbilityCategoryEffectType Of(Doctor? doctor)
    {
        var name = doctor?.GetDoctorTagsByType(TagType.Origin).FirstOrDefault()?.TagName;
        if (
            Enum.TryParse<AbilityCategoryEffectType>(name, ignoreCase: false, out var origin)
            && origin != AbilityCategoryEffectType.undefined
            && Enum.IsDefined(origin)
        )
            return origin;

        Log.Warning(
            $"{doctor?.DoctorId ?? "A doctor"} has no origin to show; it is shown as {nameof(AbilityCategoryEffectType.Modern)}."
        );
        return AbilityCategoryEffectType.Modern;
    }

    public static AbilityCategoryEffectType Of(SquadMember? member) => Of(member?.Doctor);
}
