using System.Formats.Nrbf;

namespace zudeviduduvoze.commonscripts.nrbf;

/// <summary>The array inside a stored list or dictionary. Unused places, which are null, are dropped on reading.</summary>
internal sealed class NrbfArray<T>(NrbfType<T> item) : NrbfType<T[]>($"{item.Name}[]", item.Library)
{
    internal override void Write(NrbfWriter writer, T[] value) =>
        writer.WriteReference(id =>
        {
            writer.BeginArray(id, item, value.Length);
            foreach (var entry in value)
                writer.WriteValue(item, entry);
        });

    internal override T[] Read(NrbfReader reader, object raw)
    {
        var array = NrbfReader.Expect<SZArrayRecord<SerializationRecord>>(raw, this);
        reader.CountItems(array.Length);
        return [.. array.GetArray().OfType<SerializationRecord>().Select(record => item.Read(reader, record))];
    }
}
