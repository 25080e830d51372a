/*
 * Builds the descriptions by which values are written to and read from an MS-NRBF stream.
 * Primitives and text are written directly, while enumerations, lists and dictionaries go through
 * a small helper object shaped like the stored class. Holding joins the two: it packs a value into
 * the helper before writing, and unpacks the helper once reading has filled it. Descriptions nest,
 * so a list's item can be any other description.
 */
using System.Runtime.CompilerServices;

namespace zudeviduduvoze.commonscripts.nrbf;

/// <summary>The building blocks from which a stored class is described; see <see cref="NrbfClass{T}"/>.</summary>
public static class Nrbf
{
    /// <summary>
    /// The number is the format's code for the type, handed out as PrimitiveCode. The lambda's
    /// typed value picks the BinaryWriter overload and so the count of bytes written.
    /// </summary>
    public static NrbfType<bool> Boolean { get; } = new Primitive<bool>(1, (bytes, value) => bytes.Write(value));

    public static NrbfType<int> Int32 { get; } = new Primitive<int>(8, (bytes, value) => bytes.Write(value));

    public static NrbfType<long> Int64 { get; } = new Primitive<long>(9, (bytes, value) => bytes.Write(value));

    public static NrbfType<float> Single { get; } = new Primitive<float>(11, (bytes, value) => bytes.Write(value));

    /// <summary>
    /// Ticks fill the low 62 bits and Kind the top two: Utc, which is 1, sets bit 62, and Local,
    /// which is 2, sets bit 63 and makes the number negative.
    /// </summary>
    public static NrbfType<DateTime> DateTime { get; } =
        new Primitive<DateTime>(13, (bytes, value) => bytes.Write(value.Ticks | ((long)value.Kind << 62)));

    public static NrbfType<string> String { get; } = new Text();

    /// <summary>An enumeration with 32-bit values.</summary>
    public static NrbfType<T> Enum<T>(string name, string library)
        where T : struct, Enum =>
        new NrbfClass<StrongBox<int>>(name, library) { IsValueType = true }
            .Member("value__", Int32, box => box.Value, (box, value) => box.Value = value)
            .Holding(
                (T value) => new StrongBox<int>(Unsafe.BitCast<T, int>(value)),
                box => Unsafe.BitCast<int, T>(box.Value)
            );

    /// <summary>A generic list of classes or enumerations.</summary>
    public static NrbfType<List<T>> List<T>(NrbfType<T> item) =>
        new NrbfClass<Items<T>>(NrbfType.GenericName("List", item), NrbfType.SystemLibrary)
            .Member("_items", new NrbfArray<T>(item), list => list.Array, (list, array) => list.Array = array)
            .Member("_size", Int32, list => list.Array.Length, (list, size) => list.Size = size)
            .Member("_version", Int32, _ => 0, (_, _) => { })
            .Holding((List<T> list) => new Items<T> { Array = [.. list] }, list => list.Array.Take(list.Size).ToList());

    /// <summary>A generic dictionary keyed by text.</summary>
    public static NrbfType<Dictionary<string, T>> Dictionary<T>(NrbfType<T> value)
    {
        // Has no members of its own. Its null setter below means that a file's comparer is neither
        // read nor checked.
        var comparer = new NrbfClass<object>(
            NrbfType.GenericName("GenericEqualityComparer", String),
            NrbfType.SystemLibrary
        );
        // As a value type, each pair is written inside the array rather than as a reference to a
        // later record.
        var pair = new NrbfClass<Pair<T>>(NrbfType.GenericName("KeyValuePair", String, value), NrbfType.SystemLibrary)
        {
            IsValueType = true,
        }
            .Member("key", String, entry => entry.Key, (entry, key) => entry.Key = key)
            .Member("value", value, entry => entry.Value, (entry, item) => entry.Value = item);

        // Only KeyValuePairs counts on reading; without it the map is empty. HashSize is never
        // below 3: two entries give 3, five give 5.
        return new NrbfClass<Items<Pair<T>>>(NrbfType.GenericName("Dictionary", String, value), NrbfType.SystemLibrary)
            .Member("Version", Int32, _ => 0, (_, _) => { })
            .Member("Comparer", comparer, _ => new object(), set: null)
            .Member("HashSize", Int32, map => Math.Max(3, map.Array.Length), (_, _) => { })
            .Member("KeyValuePairs", new NrbfArray<Pair<T>>(pair), map => map.Array, (map, pairs) => map.Array = pairs)
            .Holding(
                (Dictionary<string, T> map) =>
                    new Items<Pair<T>>
                    {
                        Array = [.. map.Select(entry => new Pair<T> { Key = entry.Key, Value = entry.Value })],
                    },
                map => ToDictionary(map.Array)
            );
    }

    /// <summary>A member that is declared as a plain object but always holds the given class.</summary>
    public static NrbfType<T> Object<T>(NrbfType<T> content) =>
        new NrbfWrapper<T, T>(content, value => value, value => value, BinaryType.Object);

    /// <summary>
    /// Keeps the stored form's BinaryType, so an owner declares the member as the class that is
    /// really written.
    /// </summary>
    private static NrbfWrapper<TStored, T> Holding<TStored, T>(
        this NrbfType<TStored> stored,
        Func<T, TStored> pack,
        Func<TStored, T> unpack
    ) => new(stored, pack, unpack, stored.BinaryType);

    private static Dictionary<string, T> ToDictionary<T>(Pair<T>[] pairs)
    {
        Dictionary<string, T> map = [];
        foreach (var pair in pairs)
        {
            // Pairs that lack a key or value are skipped, but a value such as the number 0 is
            // kept. The indexer lets the last of two equal keys win, where Add would throw.
            if (pair is { Key: { } key, Value: { } value })
                map[key] = value;
        }
        return map;
    }

    private sealed class Items<T>
    {
        public T[] Array { get; set; } = [];

        /// <summary>
        /// Set on reading only, since writing takes the array's length. A stored array may be
        /// longer than its list: with three enumeration values in four places, the fourth is a zero
        /// and not null, so only taking Size items drops it.
        /// </summary>
        public int Size { get; set; }
    }

    /// <summary>
    /// A class, unlike KeyValuePair, because the setters fill it in after it has been made.
    /// </summary>
    private sealed class Pair<T>
    {
        public string? Key { get; set; }

        public T? Value { get; set; }
    }

    private sealed class Primitive<T>(byte code, Action<BinaryWriter, T> write)
        : NrbfType<T>($"System.{typeof(T).Name}", SystemLibrary)
    {
        internal override BinaryType BinaryType => BinaryType.Primitive;

        internal override byte PrimitiveCode => code;

        internal override void Write(NrbfWriter writer, T value) => write(writer.Bytes, value);

        /// <summary>
        /// The decoded type must match exactly: a long in place of an int is refused, not
        /// converted.
        /// </summary>
        internal override T Read(NrbfReader reader, object raw) => NrbfReader.Expect<T>(raw, this);
    }

    private sealed class Text() : NrbfType<string>("System.String", SystemLibrary)
    {
        /// <summary>
        /// Without this the base class would report SystemClass, as the library is the system's.
        /// </summary>
        internal override BinaryType BinaryType => BinaryType.String;

        internal override void Write(NrbfWriter writer, string value) => writer.WriteString(value);

        internal override string Read(NrbfReader reader, object raw) => NrbfReader.Expect<string>(raw, this);
    }
}
