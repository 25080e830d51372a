using System.Formats.Nrbf;

namespace zudeviduduvoze.commonscripts.nrbf;

/// <summary>
/// The stored form of a class: its name, its library and its members in the order written. A member that a file
/// lacks, or holds as null, keeps the value of a new object.
/// </summary>
/// <example>
/// <code>
/// var point = new NrbfClass&lt;Point&gt;("Shapes.Point", "Shapes")
///     .Member("X", Nrbf.Int32, p => p.X, (p, x) => p.X = x);
/// </code>
/// </example>
public sealed class NrbfClass<T>(string name, string library) : NrbfType<T>(name, library)
    where T : class, new()
{
    private readonly List<(string Name, NrbfType Type)> layout = [];
    private readonly List<Action<NrbfWriter, T>> writers = [];
    private readonly List<Action<NrbfReader, ClassRecord, T>> readers = [];

    /// <summary>A value type stands inside its owner; a class is written later and referred to.</summary>
    internal bool IsValueType { get; init; }

    /// <summary>Appends a member. One without a setter is written but not read.</summary>
    /// <param name="required">Whether a file that lacks the member counts as damaged.</param>
    public NrbfClass<T> Member<TValue>(
        string member,
        NrbfType<TValue> type,
        Func<T, TValue?> get,
        Action<T, TValue>? set,
        bool required = false
    )
    {
        layout.Add((member, type));
        writers.Add((writer, owner) => writer.WriteValue(type, get(owner)));
        readers.Add(
            (reader, record, owner) =>
            {
                if (record.HasMember(member) && record.GetRawValue(member) is { } raw)
                    set?.Invoke(owner, type.Read(reader, raw));
                else if (required)
                    throw new InvalidDataException($"The stored {Name} has no {member}.");
            }
        );
        return this;
    }

    internal override void Write(NrbfWriter writer, T value)
    {
        if (IsValueType)
            WriteRecord(writer.NextValueId());
        else
            writer.WriteReference(WriteRecord);

        void WriteRecord(int id)
        {
            writer.BeginClass(id, this, layout);
            foreach (var write in writers)
                write(writer, value);
        }
    }

    internal override T Read(NrbfReader reader, object raw)
    {
        var record = NrbfReader.Expect<ClassRecord>(raw, this);
        // Type arguments carry library versions, which may differ; the items are checked on their own.
        if (record.TypeName.FullName.Split('[')[0] != Name.Split('[')[0])
            throw new InvalidDataException($"Found a {record.TypeName.FullName} in place of a {Name}.");

        var value = new T();
        foreach (var read in readers)
            read(reader, record, value);
        return value;
    }
}
