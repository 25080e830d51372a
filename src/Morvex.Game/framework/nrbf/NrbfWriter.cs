/*
 * Turns an object tree into a flat run of records. WriteStream emits the header and the root, then
 * drains a queue of put-off records; the types' own Write methods call back here for each piece.
 * Objects, strings, libraries and value types all draw ids from the one counter, lastId, so no
 * number is given out twice.
 */
namespace zudeviduduvoze.commonscripts.nrbf;

/// <summary>Writes the records of one MS-NRBF stream. The object graph must be a tree.</summary>
internal sealed class NrbfWriter(BinaryWriter bytes)
{
    private const int RootId = 1;

    private readonly Dictionary<string, int> libraryIds = [];
    private readonly Dictionary<NrbfType, int> firstInstanceIds = [];
    private readonly Queue<(int Id, Action<int> Write)> referenced = [];
    private int lastId;

    private enum Record : byte
    {
        Header = 0,
        ClassWithId = 1,
        SystemClass = 4,
        Class = 5,
        String = 6,
        Array = 7,
        Reference = 9,
        Null = 10,
        End = 11,
        Library = 12,
    }

    public BinaryWriter Bytes => bytes;

    public void WriteStream<T>(NrbfType<T> type, T root)
    {
        Begin(Record.Header, RootId);
        bytes.Write(-1); // no header array
        bytes.Write(1); // format version 1.0
        bytes.Write(0);

        type.Write(this, root);
        // A queued record may queue more while it is written, so this runs until nothing is left
        // rather than over a fixed count.
        while (referenced.TryDequeue(out var next))
            next.Write(next.Id);
        bytes.Write((byte)Record.End);
    }

    public void WriteValue<T>(NrbfType<T> type, T? value)
    {
        if (value is null)
            bytes.Write((byte)Record.Null);
        else
            type.Write(this, value);
    }

    public void WriteString(string text)
    {
        Begin(Record.String, ++lastId);
        bytes.Write(text);
    }

    /// <summary>Refers to an object here, and has its record written once the current one is complete.</summary>
    public void WriteReference(Action<int> writeRecord)
    {
        referenced.Enqueue((++lastId, writeRecord));
        // Id 1 belongs to the root, which the header already names, so only its record is queued
        // and no reference is written.
        if (lastId != RootId)
            Begin(Record.Reference, lastId);
    }

    /// <summary>Nothing refers to a value type, which the format marks with a negative id.</summary>
    public int NextValueId() => -++lastId;

    public void BeginClass(int id, NrbfType type, List<(string Name, NrbfType Type)> members)
    {
        // The first instance carries the full layout, and later ones point to it. With a first
        // instance of id 1, another of id 5 writes ClassWithId, 5, 1 and then its values.
        if (!firstInstanceIds.TryAdd(type, id))
        {
            Begin(Record.ClassWithId, id);
            bytes.Write(firstInstanceIds[type]);
            return;
        }

        // Library records must come before the class record opens, because its type details quote
        // their ids and no other record may interrupt them.
        Declare(type);
        members.ForEach(member => Declare(member.Type));
        Begin(type.IsSystem ? Record.SystemClass : Record.Class, id);
        bytes.Write(type.Name);
        bytes.Write(members.Count);
        members.ForEach(member => bytes.Write(member.Name));
        members.ForEach(member => bytes.Write((byte)member.Type.BinaryType));
        // Details follow in member order once all the type bytes are out; a kind that needs none
        // adds nothing.
        members.ForEach(member => WriteTypeDetails(member.Type));
        if (!type.IsSystem)
            bytes.Write(libraryIds[type.Library]);
    }

    public void BeginArray(int id, NrbfType item, int length)
    {
        Declare(item);
        Begin(Record.Array, id);
        bytes.Write((byte)0); // one dimension, counted from 0
        bytes.Write(1);
        bytes.Write(length);
        bytes.Write((byte)item.BinaryType);
        WriteTypeDetails(item);
    }

    private void Declare(NrbfType type)
    {
        // A library is declared once per stream, and system types belong to none.
        if (type.IsSystem || libraryIds.ContainsKey(type.Library))
            return;
        Begin(Record.Library, libraryIds[type.Library] = ++lastId);
        bytes.Write(type.Library);
    }

    private void WriteTypeDetails(NrbfType type)
    {
        if (type.BinaryType is BinaryType.Primitive)
            bytes.Write(type.PrimitiveCode);
        if (type.BinaryType is BinaryType.SystemClass or BinaryType.Class)
            bytes.Write(type.Name);
        if (type.BinaryType is BinaryType.Class)
            bytes.Write(libraryIds[type.Library]);
    }

    private void Begin(Record record, int id)
    {
        bytes.Write((byte)record);
        bytes.Write(id);
    }
}
