/*
 * Describes how commanders, doctors and abilities advance. ProgressionCompiler turns the first two
 * ladders into rows, and ParSource uses the ability ladder to decide which abilities a doctor has
 * at a level.
 */
namespace Morvex.Content.Data;

public sealed class ProgressionSource
{
    public required CommanderLadder Commander { get; init; }
    public required DoctorLadder Doctors { get; init; }
    public required AbilityLadder Abilities { get; init; }

    public sealed class CommanderLadder
    {
        public required int Levels { get; init; }
        /// <summary>
        /// The experience for one step, which the compiler adds to a running total; its value at
        /// level 1 is not used.
        /// </summary>
        public required Curve Xp { get; init; }
        public required Curve EnergyCap { get; init; }
        public required Goods Start { get; init; }
        public required List<DropSource> LevelUp { get; init; }
    }

    public sealed class DoctorLadder
    {
        public required int Levels { get; init; }
        public required Curve Xp { get; init; }
        public required Dictionary<Stat, float> Stats { get; init; }
        public required float Growth { get; init; }
        /// <summary>
        /// Order matters: the first entry becomes star rank 1.
        /// </summary>
        public required List<Rank> Ranks { get; init; }
    }

    public sealed class Rank
    {
        public required int Shards { get; init; }
        public required int Gold { get; init; }
        public required float Factor { get; init; }
    }

    public sealed class AbilityLadder
    {
        /// <summary>Level 1, by the ability's slot.</summary>
        public required List<AbilityStep> Learn { get; init; }
        public required List<AbilityStep> Upgrades { get; init; }
    }

    public sealed class AbilityStep
    {
        public required int Power { get; init; }
        /// <summary>
        /// ParSource.DoctorAt gives the ability level 0 unless both this and GearTier are reached;
        /// left at 0, neither holds it back.
        /// </summary>
        public int DoctorLevel { get; init; }
        public int GearTier { get; init; }
        public Goods Cost { get; init; } = [];
    }
}
