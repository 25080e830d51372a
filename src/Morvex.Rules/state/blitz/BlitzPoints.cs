namespace zudeviduduvoze.morvex.meta.state;

/// <summary>What a blitz win is worth. The back office pays it, and the opponent screen shows it beforehand.</summary>
public static class BlitzPoints
{
    private const float BasePoints = 100;
    private const float PowerPerPoint = 20;

    /// <summary>A hundred points and one for every twenty of the opponent's power, times the multiplier of the player's tier.</summary>
    public static int ForWin(float opponentPower, float multiplier) =>
        (int)
            MathF.Round(
                (MathF.Round(opponentPower, MidpointRounding.ToEven) / PowerPerPoint + BasePoints) * multiplier,
                MidpointRounding.ToEven
            );

    /// <summary>The power of a squad: its doctors' powers added up.</summary>
    public static float PowerOf(IEnumerable<Doctor> doctors) =>
        doctors.Sum(doctor => doctor.PassiveAttributes.GetPower());
}
