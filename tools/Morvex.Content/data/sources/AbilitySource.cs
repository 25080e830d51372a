namespace Morvex.Content.Data;

public sealed class AbilitySource
{
    public required string Id { get; init; }

    /// <summary>The energy that it needs; a doctor gains one a turn.</summary>
    public int Recharge { get; init; }

    /// <summary>The energy that it starts a match with.</summary>
    public int Charge { get; init; }
    public required List<Step> Actions { get; init; }

    public sealed class Step
    {
        /// <summary>The script.</summary>
        public required string Do { get; init; }

        /// <summary>The script's parameters.</summary>
        public List<string> To { get; init; } = [];

        /// <summary>The script's values by name: a number, or "1.0..1.4" for one that runs from the first level to the last.</summary>
        public required Dictionary<string, string> With { get; init; }

        /// <summary>In percent; 0 is always.</summary>
        public int Chance { get; init; }
        public Condition? When { get; init; }
    }

    public sealed class Condition
    {
        public required AbilityActionConditionType Test { get; init; }
        public string Argument { get; init; } = "";

        /// <summary>The values that differ while it holds.</summary>
        public Dictionary<string, string> With { get; init; } = [];
        public int Chance { get; init; }
    }
}
