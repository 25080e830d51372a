/*
 * Gathers the faults of one group of checks: Run calls the subclass's Check, which adds faults
 * through Expect and Fault, then returns the list itself. Nothing empties that list, so an
 * instance is run once.
 */
namespace Morvex.Content.Check;

/// <summary>One group of checks on the open game data.</summary>
internal abstract class DataCheck(CompiledData data)
{
    private readonly List<ContentFault> faults = [];

    protected DataSources Sources => data.Sources;

    public IReadOnlyList<ContentFault> Run()
    {
        Check();
        return faults;
    }

    protected abstract void Check();

    protected SourceField SourceOf(DataRecord row) => data.SourceOf(row);

    protected void Expect(bool holds, SourceField field, string otherwise)
    {
        if (!holds)
            Fault(field, otherwise);
    }

    protected void Fault(SourceField field, string problem) => faults.Add(field.Fault(problem));
}
