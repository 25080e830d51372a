/*
 * Stores a T by way of another type's description: pack runs before that type writes and unpack
 * after it reads, while declaredAs alone sets the BinaryType announced to enclosing records.
 */
namespace zudeviduduvoze.commonscripts.nrbf;

/// <summary>A <typeparamref name="T"/> that is stored as a <typeparamref name="TStored"/>.</summary>
internal sealed class NrbfWrapper<TStored, T>(
    NrbfType<TStored> stored,
    Func<T, TStored> pack,
    Func<TStored, T> unpack,
    BinaryType declaredAs
) : NrbfType<T>(stored.Name, stored.Library)
{
    internal override BinaryType BinaryType => declaredAs;

    internal override void Write(NrbfWriter writer, T value) => stored.Write(writer, pack(value));

    internal override T Read(NrbfReader reader, object raw) => unpack(stored.Read(reader, raw));
}
