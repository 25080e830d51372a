namespace zudeviduduvoze.morvex.anatomy;

/// <summary>One channel that a shoulder correction moves.</summary>
/// <param name="SystemAffected">Skin for the skin's channels, Muscular for the muscles'; any other moves nothing.</param>
public sealed record MorphFix(SystemName SystemAffected, MorphFixName MorhFix)
{
    private const string SkinPrefix = "Skin_";
    private const string MusclePrefix = "Muscular_";

    /// <summary>The morph channel of a correction: its name without the layer, or empty for a value out of range.</summary>
    public static string GetNameForMorph(MorphFixName name)
    {
        if (name == MorphFixName.Skin_Left_Aerobic_1)
            return "Left_Aeorbic_1";
        if (!Enum.IsDefined(name))
            return "";

        var text = name.ToString();
        return text.StartsWith(SkinPrefix, StringComparison.Ordinal) ? text[SkinPrefix.Length..]
            : text.StartsWith(MusclePrefix, StringComparison.Ordinal) ? text[MusclePrefix.Length..]
            : text;
    }
}
