/*
 * Writes three linked rows per disease: the condition, its anatomy points and its match values.
 * Run takes the systems one at a time, adds their diseases and then checks the "after" links,
 * which may only name diseases of the same system. Follows does the search for cycles.
 */
namespace Morvex.Content.Data;

/// <summary>The diseases of each body system, which their file is named after.</summary>
internal sealed class DiseaseCompiler(CompiledData data) : TableCompiler(data)
{
    /// <summary>A match never runs a disease's timer, but the catalogue works out its points by the second.</summary>
    private const int UpdateInterval = 1000;

    public override void Run()
    {
        foreach (var (systemName, diseases, file) in Sources.Systems)
        {
            // After a failed parse, system holds the enum's default value, and the diseases are
            // still compiled with it so that their own faults are reported too.
            if (!Enum.TryParse(systemName, out SystemName system))
                Data.Fault(file, "is not named after a body system");
            foreach (var (name, disease) in diseases)
                AddDisease(name, disease, system, file[name]);

            foreach (var (name, disease) in diseases)
            {
                foreach (string stranger in disease.After.Where(other => !diseases.ContainsKey(other)))
                    Data.Fault(file[name]["after"], $"no disease of this system is named '{stranger}'");
                if (Follows(name, name, diseases, []))
                    Data.Fault(file[name]["after"], "goes round in a cycle");
            }
        }
    }

    /// <summary>
    /// Searches depth first along the "after" links for a way back to the starting disease. If A is
    /// after B and B after A, the search from A reaches B, finds A there and returns true. The
    /// visited set ends the search in a cycle that does not contain the start, so a disease that
    /// merely leads into a cycle is not blamed. Unknown names count as dead ends.
    /// </summary>
    private static bool Follows(
        string name,
        string earlier,
        Dictionary<string, DiseaseSource> diseases,
        HashSet<string> visited
    ) =>
        visited.Add(name)
        && diseases.TryGetValue(name, out var disease)
        && disease.After.Any(other => other == earlier || Follows(other, earlier, diseases, visited));

    private void AddDisease(string name, DiseaseSource disease, SystemName system, SourceField field)
    {
        if (disease.At.Length != 2)
            Data.Fault(field["at"], "must be an x and a y");

        // Several prerequisites are joined into one expression, such as "A&&B"; with none, the
        // text is empty.
        var condition = Data.Add(
            new HealthConditionData
            {
                Name = name,
                Type = HealthConditionType.Disease,
                TargetSystem = system,
                UpdateInterval = UpdateInterval,
                Prerequiste = string.Join("&&", disease.After),
            },
            field,
            name
        );
        // The points share the condition's id, so the condition has to be added first.
        var points = Data.Add(new AnatomyPointsData { Id = condition.Id }, field);
        // Damage is negated, as the points record a loss to the system.
        points.UpdateInitPoints(new AnatomyPoints().UpdateValueBySystem(system, -disease.Damage));
        Data.Add(
            new DiseaseMetaData
            {
                HealthConditionData_Id = condition.Id,
                DiseaseTier = disease.Tier,
                Health = disease.Health,
                Damage = disease.Damage,
                ActivateOnCapture = disease.OnCapture,
            },
            field
        );
    }
}
