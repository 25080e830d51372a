namespace Morvex.Content.Simulation;

/// <summary>Where the trials put their tables for the designer, their figures, and what misses its target.</summary>
public sealed class SimulationReport(TextWriter tables)
{
    public Dictionary<string, double> Figures { get; } = [];

    public List<ContentFault> Faults { get; } = [];

    public void Row(FormattableString text) => tables.WriteLine(FormattableString.Invariant(text));

    public void Figure(string name, double value) => Figures[name] = Math.Round(value, 3);

    public void Expect(bool holds, SourceField field, FormattableString otherwise)
    {
        if (!holds)
            Faults.Add(field.Fault(FormattableString.Invariant(otherwise)));
    }
}
