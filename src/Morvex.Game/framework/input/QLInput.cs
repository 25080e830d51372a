/*
 * Describes one input binding and how a list of bindings is stored. QLInputManager creates these
 * objects as defaults or reads them back through StoredList, and hands them to its listeners.
 * InputType decides which properties count: a key binding uses its two keys, an axis binding its
 * AxisName and the action names of its two directions.
 */
namespace zudeviduduvoze.commonscripts.input;

/// <summary>A named action bound to two keys, or an axis whose two directions stand for two such actions.</summary>
public sealed class QLInput
{
    private const string Library = "Morvex";

    /// <summary>
    /// Must stay above StoredList: static initialisers run in textual order, so StoredList would
    /// otherwise be built with null for this. Keys are stored as their 32-bit numbers, so
    /// renumbering Key changes what saved files mean.
    /// </summary>
    private static readonly NrbfType<Key> StoredKey = Nrbf.Enum<Key>(typeof(Key).FullName!, Library);

    public QLInputType InputType { get; set; }
    public Key PrimaryKey { get; set; }
    public Key SecondaryKey { get; set; }

    /// <summary>The action's name.</summary>
    public string KeyName { get; set; } = "";
    public string AxisName { get; set; } = "";

    /// <summary>The axis's value in the latest frame.</summary>
    public float Axis { get; set; }
    /// <summary>
    /// The KeyName of another binding, which is reported in this one's place while the axis is
    /// above 0.
    /// </summary>
    public string KeyNamePositive { get; set; } = "";
    public string KeyNameNegative { get; set; } = "";
    public bool IsController { get; set; }

    /// <summary>Whether the player has changed this binding.</summary>
    public bool IsUserSet { get; set; }

    /// <summary>Whether the player may change it.</summary>
    public bool Overwritable { get; set; }

    /// <summary>
    /// Reading finds members by these names, so renaming one makes older files silently lose that
    /// value. The type names are checked too: moving or renaming a stored type makes older files
    /// unreadable.
    /// </summary>
    internal static NrbfType<List<QLInput>> StoredList { get; } =
        Nrbf.List(
            new NrbfClass<QLInput>(typeof(QLInput).FullName!, Library)
                .Member(
                    "InputType",
                    Nrbf.Enum<QLInputType>(typeof(QLInputType).FullName!, Library),
                    x => x.InputType,
                    (x, v) => x.InputType = v
                )
                .Member("PrimaryKey", StoredKey, x => x.PrimaryKey, (x, v) => x.PrimaryKey = v)
                .Member("SecondaryKey", StoredKey, x => x.SecondaryKey, (x, v) => x.SecondaryKey = v)
                .Member("KeyName", Nrbf.String, x => x.KeyName, (x, v) => x.KeyName = v)
                .Member("AxisName", Nrbf.String, x => x.AxisName, (x, v) => x.AxisName = v)
                .Member("Axis", Nrbf.Single, x => x.Axis, (x, v) => x.Axis = v)
                .Member("KeyNamePositive", Nrbf.String, x => x.KeyNamePositive, (x, v) => x.KeyNamePositive = v)
                .Member("KeyNameNegative", Nrbf.String, x => x.KeyNameNegative, (x, v) => x.KeyNameNegative = v)
                .Member("IsController", Nrbf.Boolean, x => x.IsController, (x, v) => x.IsController = v)
                .Member("IsUserSet", Nrbf.Boolean, x => x.IsUserSet, (x, v) => x.IsUserSet = v)
                .Member("Overwritable", Nrbf.Boolean, x => x.Overwritable, (x, v) => x.Overwritable = v)
        );

    /// <summary>
    /// A shallow copy is enough, since the properties are values and immutable strings.
    /// </summary>
    internal QLInput Copy() => (QLInput)MemberwiseClone();
}
