namespace zudeviduduvoze.morvex.anatomy;

/// <summary>The shoulder corrections of the patient's gestures, timed to how the arms rise, hold and fall.</summary>
internal static class ShoulderFixes
{
    /// <summary>The share of a gesture's length at which the arms start to fall again.</summary>
    private const float Release = 0.7f;

    public const string Left = "Left";
    public const string Right = "Right";

    /// <summary>An arm lifted up and out, with the hand by the head.</summary>
    public static MorphFix[] Overhead(string side) =>
        [
            .. Skin(side, "Shoulder_1", "Shoulder_4", "Aerobic_1", "Aerobic_2"),
            .. Muscle(side, "Shoulder_1", "Shoulder_4", "Shoulder_5", "Aerobic_1", "Aerobic_2"),
        ];

    /// <summary>An arm lifted forwards, with the hand at the mouth or the throat.</summary>
    public static MorphFix[] Forward(string side) =>
        [
            .. Skin(side, "Shoulder_1", "Shoulder_2", "Shoulder_3"),
            .. Muscle(side, "Shoulder_1", "Shoulder_2", "Shoulder_3"),
        ];

    /// <summary>Into the correction while the arms rise, held, and out of it while they fall.</summary>
    /// <param name="length">The gesture's length in seconds.</param>
    /// <param name="arrive">The share of the length at which the arms are up.</param>
    public static BodyAnimationShoulderFixStep[] Gesture(
        float length,
        float arrive,
        float percent,
        params MorphFix[] fixes
    ) =>
        [
            new(fixes, StartAt: 0, Speed: arrive * length, percent),
            new(fixes, StartAt: Release * length, Speed: (1 - Release) * length, Percent: 0, StartPercent: percent),
        ];

    private static IEnumerable<MorphFix> Skin(string side, params string[] channels) =>
        channels.Select(channel => new MorphFix(SystemName.Skin, Enum.Parse<MorphFixName>($"Skin_{side}_{channel}")));

    private static IEnumerable<MorphFix> Muscle(string side, params string[] channels) =>
        channels.Select(channel => new MorphFix(
            SystemName.Muscular,
            Enum.Parse<MorphFixName>($"Muscular_{side}_{channel}")
        ));
}
