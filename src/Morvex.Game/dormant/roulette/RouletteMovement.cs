namespace zudeviduduvoze.commonscripts.roulette;

/// <summary>One step of a drag of the wheel.</summary>
/// <param name="Time">When it was recorded, in ticks of 100 ns of the unscaled clock.</param>
/// <param name="Angle">The degrees turned since the step before, to two decimals.</param>
public sealed record RouletteMovement(long Time, float Angle);
