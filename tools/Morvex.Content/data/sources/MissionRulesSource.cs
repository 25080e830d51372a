/*
 * Holds the rules that missions share: the expected squad, the curves for wave health and energy,
 * and the common drops and chances.
 */
namespace Morvex.Content.Data;

public sealed class MissionRulesSource
{
    public required ParSource Par { get; init; }
    public required Curve WaveHealth { get; init; }
    public required Curve Energy { get; init; }
    public required List<DropSource> Drops { get; init; }
    public required int GearChance { get; init; }
    public required int ShardChance { get; init; }
    public required int ShardAmount { get; init; }
}
