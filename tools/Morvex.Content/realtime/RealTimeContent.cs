/*
 * Reads the conditions file and the stage files, and turns them into game-data tables and one
 * StageData per stage. Compile is the way in: the private constructor reads the YAML, Run fills
 * Tables, byName and Definitions in a fixed order, and the collected faults are thrown together at
 * the end. Order matters because names are resolved against byName, which holds just the
 * conditions added so far. A caller that gets an instance back can therefore use StageList,
 * ToDatabase and Definitions without meeting unresolved condition names.
 */
using System.Text.Json;
using zudeviduduvoze.morvex.stage.stagebuilder;

namespace Morvex.Content.RealTime;

/// <summary>
/// The real-time stages and the conditions they are played with, compiled into a game-data file and stage definitions
/// of their own, which no match of the game reads.
/// </summary>
public sealed class RealTimeContent
{
    public const string Folder = "content/realtime";
    public const string ConditionsFile = Folder + "/conditions.yaml";
    public const string StagesFolder = Folder + "/stages";

    /// <summary>Where the built files go among the assets.</summary>
    public const string AssetFolder = "StageData";
    public const string DatabaseName = "RealTime.db";
    public const string StageListName = "Stages.json";

    /// <summary>
    /// Conditions of all kinds by name, filled by Add as rows are made. It doubles as the record of
    /// what has been written so far, which the checks of names rely on.
    /// </summary>
    private readonly Dictionary<string, HealthConditionData> byName = [];
    /// <summary>
    /// Faults in names and contents are gathered here rather than thrown at once, so one run
    /// reports them together.
    /// </summary>
    private readonly List<ContentFault> faults = [];

    /// <summary>
    /// A file that is missing or malformed throws straight from here, before the gathering of
    /// faults begins. Files yields ordinal order, so the stages come in the same order on each
    /// machine. A stage is named by its file: stages/first.yaml becomes the stage first.
    /// </summary>
    private RealTimeContent(SourceTree sources)
    {
        Conditions = sources.ReadYaml<RealTimeConditionsSource>(ConditionsFile);
        Stages =
        [
            .. sources
                .Files(StagesFolder, "*.yaml")
                .Select(file => new Source<RealTimeStageSource>(
                    Path.GetFileNameWithoutExtension(file),
                    sources.ReadYaml<RealTimeStageSource>(file),
                    new SourceField(file)
                )),
        ];
    }

    public RealTimeConditionsSource Conditions { get; }

    public IReadOnlyList<Source<RealTimeStageSource>> Stages { get; }

    public GameDataBuilder Tables { get; } = new();

    /// <summary>Each stage's definition, by the stage's name.</summary>
    public Dictionary<string, StageData> Definitions { get; } = [];

    /// <exception cref="ContentException">A file cannot be read, or a name in it stands for nothing.</exception>
    public static RealTimeContent Compile(SourceTree sources)
    {
        var content = new RealTimeContent(sources);
        content.Run();
        // Thrown after the whole run, so a half-resolved instance is not handed out.
        ContentException.ThrowIfAny(content.faults);
        return content;
    }

    /// <summary>The stage list of the build: each stage's mode, objective and boosters.</summary>
    public string StageList() =>
        JsonSerializer.Serialize(
            Stages.ToDictionary(
                stage => stage.Name,
                stage => new
                {
                    stage.Value.Mode,
                    stage.Value.Objective,
                    stage.Value.Boosters,
                }
            ),
            new JsonSerializerOptions { WriteIndented = true }
        );

    /// <summary>
    /// Save writes to a path, so the database takes a detour through a temporary file, which is
    /// removed even when saving or reading fails.
    /// </summary>
    public byte[] ToDatabase()
    {
        string file = Path.GetTempFileName();
        try
        {
            Tables.Save(file);
            return File.ReadAllBytes(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private void Run()
    {
        Tables.Add(new DataVersion { Version = 1 });
        var field = new SourceField(ConditionsFile);
        // Maps each symptom's name to its row, so that AddDisease can link a disease to the row
        // itself.
        var symptoms = Conditions.Symptoms.ToDictionary(
            name => name,
            name => Tables.Add(new SymptomData { Name = name })
        );

        // Diagnoses and treatments first, so that the diseases can name them.
        AddGroup(Conditions.Diagnoses, HealthConditionType.Diagnosis, field["diagnoses"]);
        AddGroup(Conditions.Treatments, HealthConditionType.Treatment, field["treatments"]);
        AddGroup(Conditions.RiskFactors, HealthConditionType.RiskFactors, field["riskFactors"]);
        AddGroup(Conditions.Lifestyles, HealthConditionType.Lifestyle, field["lifestyles"]);
        AddGroup(Conditions.Operations, HealthConditionType.IntensiveCare, field["operations"]);
        // Diseases are added one after another, and each can name in its after list the conditions
        // of the groups above and the diseases already added. If B comes after A in the
        // dictionary, B may name A, but A naming B is a fault.
        foreach (var (name, disease) in Conditions.Diseases)
            AddDisease(name, disease, symptoms, field["diseases"][name]);

        // Stages come last, because Define checks their names against the complete byName.
        foreach (var stage in Stages)
            Definitions[stage.Name] = Define(stage.Value, stage.Field);
    }

    private void AddGroup(
        Dictionary<string, RealTimeConditionSource> group,
        HealthConditionType type,
        SourceField field
    )
    {
        foreach (var (name, source) in group)
            Add(name, source, type, field[name]);
    }

    private HealthConditionData Add(
        string name,
        RealTimeConditionSource source,
        HealthConditionType type,
        SourceField field
    )
    {
        var row = Tables.Add(
            new HealthConditionData
            {
                Name = name,
                Type = type,
                Cost = source.Cost,
                UpdateInterval = source.Every,
                RepeatCount = source.Repeats,
                TargetSystem = source.System,
            }
        );
        // All kinds share one set of names, so a treatment called like a diagnosis is a fault too.
        // The first row keeps the name.
        if (!byName.TryAdd(name, row))
            faults.Add(field.Fault("names a condition that is already written"));
        // Conditions without points get no row here. Otherwise the points row takes the
        // condition's Id, which ties the two together, so the condition must be added first.
        if (source.Init.Count > 0 || source.Repeat.Count > 0)
        {
            var points = Tables.Add(new AnatomyPointsData { Id = row.Id });
            points.UpdateInitPoints(Points(source.Init));
            points.UpdateRepeatPoints(Points(source.Repeat));
        }
        return row;
    }

    /// <summary>
    /// Adds a disease as a condition and then links it to its symptoms, diagnoses and treatments.
    /// An unknown name is noted as a fault and skipped, so the remaining entries are still checked.
    /// </summary>
    private void AddDisease(
        string name,
        RealTimeDiseaseSource disease,
        Dictionary<string, SymptomData> symptoms,
        SourceField field
    )
    {
        var row = Add(name, disease, HealthConditionType.Disease, field);
        if (disease.Init.Count == 0 && disease.Repeat.Count == 0)
            faults.Add(field.Fault("does nothing to the body: give it init or repeat points"));
        Tables.Add(
            new DiseaseMetaData
            {
                HealthConditionData_Id = row.Id,
                DiseaseTier = 1,
                Health = 1,
                Damage = 1,
            }
        );
        // Prerequisites are stored by name and joined by a double ampersand: an after list of A
        // and B becomes A&&B. Related diagnoses further down are stored by Id instead.
        row.Prerequiste = string.Join("&&", disease.After);
        foreach (string other in disease.After.Where(other => !byName.ContainsKey(other)))
            faults.Add(field["after"].Fault($"no condition before it is named '{other}'"));

        foreach (var (symptom, how) in disease.Symptoms)
        {
            if (!symptoms.TryGetValue(symptom, out var data))
            {
                faults.Add(field["symptoms"][symptom].Fault("is not in the list of symptoms"));
                continue;
            }
            row.AddSymptom(data, how.Severity, how.Primary);
            // AddSymptom puts the link on the row, and its last entry is then added to Tables so
            // that it is saved as a row of its own.
            Tables.Add(row.HealthConditionSymptomsData[^1]);
        }
        var diagnoses = new List<string>();
        foreach (string diagnosis in disease.Diagnoses)
        {
            // The name must exist and be of the right type: a treatment listed under diagnoses is
            // refused like an unknown name.
            if (byName.TryGetValue(diagnosis, out var found) && found.Type == HealthConditionType.Diagnosis)
                diagnoses.Add($"{found.Id}");
            else
                faults.Add(field["diagnoses"].Fault($"no diagnosis is named '{diagnosis}'"));
        }
        // Ids joined by commas, in the order of the source: diagnoses with the Ids 3 and 7 give
        // 3,7.
        row.RelatedConditions = string.Join(',', diagnoses);
        foreach (var (treatment, how) in disease.Treatments)
        {
            // Treatments were added before the diseases, so a name that is not found here is in
            // none of the groups or earlier diseases.
            if (!byName.TryGetValue(treatment, out var found) || found.Type != HealthConditionType.Treatment)
            {
                faults.Add(field["treatments"][treatment].Fault("is not among the treatments"));
                continue;
            }
            row.AddTreatment(found.Id, how.Time, how.Efficiency, how.Cost);
            Tables.Add(row.Treatments[^1]);
        }
    }

    /// <summary>
    /// Translates a stage source into the game's own definition. Unknown conditions are noted but
    /// still copied, which does no harm because Compile throws before the definition can be used.
    /// </summary>
    private StageData Define(RealTimeStageSource stage, SourceField field)
    {
        foreach (string name in stage.PreExisting.Concat(stage.Locked).Where(name => !byName.ContainsKey(name)))
            faults.Add(field.Fault($"no condition is named '{name}'"));
        var config = new StageConfig
        {
            StageMode = stage.Mode,
            GenderType = stage.Gender,
            Objective = stage.Objective,
            Argument1 = Argument(stage.Argument1),
            Argument2 = Argument(stage.Argument2),
            PreExistingConditions = stage.PreExisting,
            LockedConditions = stage.Locked,
            RandomItems = [.. stage.RandomItems.Select(item => new RandomStageItem(item.Key, item.Value))],
        };
        // The pattern tests for null and not for zero, so day 0 still adds a command, while an
        // absent day adds none.
        if (stage.OpponentFrom is { } from)
            config.AiCommands.Add(new(AiCommandType.Start, new(AiConfigTriggerType.AtTimeInDay, from)));
        if (stage.OpponentUntil is { } until)
            config.AiCommands.Add(new(AiCommandType.Stop, new(AiConfigTriggerType.AtTimeInDay, until)));
        // Names of tuning values are passed on as written; RealTimeCheck compares them with the
        // properties of BalanceModifier.
        return new StageData
        {
            StageConfig = config,
            BalanceModifierOverrideItem =
            [
                .. stage.Balance.Select(item => new BalanceModifierOverrideItem(
                    item.Key,
                    item.Value,
                    BalanceModifierOverrideType.Value
                )),
            ],
        };
    }

    /// <summary>
    /// An argument left out of the source becomes a default StageArgument, so the configuration is
    /// not given null.
    /// </summary>
    private static StageArgument Argument(RealTimeArgumentSource? source) =>
        source is null ? new() : new(source.Type, source.Value);

    /// <summary>
    /// Body systems that the source does not list keep the value a new AnatomyPoints starts with.
    /// </summary>
    private static AnatomyPoints Points(Dictionary<SystemName, float> values)
    {
        var points = new AnatomyPoints();
        foreach (var (system, value) in values)
            points.UpdateValueBySystem(system, value);
        return points;
    }
}
