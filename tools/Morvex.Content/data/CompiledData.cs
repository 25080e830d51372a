namespace Morvex.Content.Data;

/// <summary>The rows that the sources come to, each remembering the field that it came from.</summary>
public sealed class CompiledData
{
    private readonly Dictionary<(Type, int), SourceField> origins = [];
    private readonly Dictionary<(Type, string), DataRecord> byName = [];
    private readonly List<ContentFault> faults = [];

    private CompiledData(DataSources sources) => Sources = sources;

    public DataSources Sources { get; }

    /// <summary>The level of the squad that each <see cref="MissionData"/> row is meant for, by the row's key.</summary>
    public Dictionary<int, int> MissionLevels { get; } = [];

    internal GameDataBuilder Tables { get; } = new();

    /// <exception cref="ContentException">A file cannot be read, or a name in it stands for nothing.</exception>
    public static CompiledData Compile(SourceTree sources)
    {
        var data = new CompiledData(new DataSources(sources));
        data.Tables.Add(new DataVersion { Version = 1 });

        // Each compiler may name what those before it have added.
        new ConsumableCompiler(data).Run();
        new ProgressionCompiler(data).Run();
        new GearCompiler(data).Run();
        new DoctorCompiler(data).Run();
        new DiseaseCompiler(data).Run();
        new CampaignCompiler(data).Run();
        new EventCompiler(data).Run();
        new CompetitionCompiler(data).Run();
        new ShopCompiler(data).Run();
        new ObjectiveCompiler(data).Run();

        ContentException.ThrowIfAny(data.faults.Distinct());
        return data;
    }

    /// <summary>Where a row was written. It may be one read back from the database.</summary>
    public SourceField SourceOf(DataRecord row) => origins[(row.GetType(), row.Id)];

    public byte[] ToDatabase()
    {
        using var file = new ScratchFile();
        Tables.Save(file.Path);
        return File.ReadAllBytes(file.Path);
    }

    /// <summary>Makes these rows the current game data until the result is disposed.</summary>
    public IDisposable Open()
    {
        var file = new ScratchFile(beforeDeleting: DataLayer.Kill);
        Tables.Save(file.Path);
        DataLayer.Instance.Init(file.Path);
        return file;
    }

    /// <param name="name">What other sources call the row, if they can refer to it.</param>
    internal T Add<T>(T row, SourceField field, string? name = null)
        where T : DataRecord
    {
        Tables.Add(row);
        origins[(row.GetType(), row.Id)] = field;
        if (name is not null && !byName.TryAdd((typeof(T), name), row))
            Fault(field, $"'{name}' is already in {SourceOf(byName[(typeof(T), name)]).File}");
        return row;
    }

    /// <summary>The row of a name. An unknown name is a fault, and gives a blank row so that more can be found.</summary>
    internal T Named<T>(string name, SourceField field)
        where T : DataRecord, new()
    {
        if (byName.TryGetValue((typeof(T), name), out var row))
            return (T)row;
        Fault(field, $"no {typeof(T).Name} is named '{name}'");
        return new T();
    }

    internal void Fault(SourceField field, string problem) => faults.Add(field.Fault(problem));

    private sealed class ScratchFile(Action? beforeDeleting = null) : IDisposable
    {
        public string Path { get; } = System.IO.Path.GetTempFileName();

        public void Dispose()
        {
            beforeDeleting?.Invoke();
            File.Delete(Path);
        }
    }
}
