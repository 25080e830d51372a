namespace zudeviduduvoze.commonscripts.nrbf;

/// <summary>The kinds of member that the format tells apart.</summary>
internal enum BinaryType : byte
{
    Primitive,
    String,
    Object,
    SystemClass,
    Class,
}
