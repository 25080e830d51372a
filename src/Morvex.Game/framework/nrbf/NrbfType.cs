namespace zudeviduduvoze.commonscripts.nrbf;

/// <summary>How a type is named in an MS-NRBF stream.</summary>
public abstract class NrbfType
{
    internal const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    private protected NrbfType(string name, string library) => (Name, Library) = (name, library);

    internal string Name { get; }

    internal string Library { get; }

    internal bool IsSystem => Library == SystemLibrary;

    internal virtual BinaryType BinaryType => IsSystem ? BinaryType.SystemClass : BinaryType.Class;

    /// <summary>The format's number for a primitive type.</summary>
    internal virtual byte PrimitiveCode => 0;

    internal static string GenericName(string name, params NrbfType[] arguments) =>
        $"System.Collections.Generic.{name}`{arguments.Length}"
        + $"[{string.Join(',', arguments.Select(type => $"[{type.Name}, {type.Library}]"))}]";
}

/// <summary>
/// The stored form of <typeparamref name="T"/>. A file is read only through such descriptions, so whatever it names,
/// nothing but the described types is ever made.
/// </summary>
public abstract class NrbfType<T> : NrbfType
{
    private protected NrbfType(string name, string library)
        : base(name, library) { }

    /// <summary>Writes the value where a member or an array item stands.</summary>
    internal abstract void Write(NrbfWriter writer, T value);

    /// <summary>Makes the value from what the decoder found, which is not null.</summary>
    internal abstract T Read(NrbfReader reader, object raw);
}
