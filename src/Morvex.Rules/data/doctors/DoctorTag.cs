namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A group of doctors that squad rules, ability conditions and the computer's priorities can name.</summary>
public sealed class DoctorTag : DataRecord
{
    private static readonly TableIndex<DoctorTag, string> ByName = new(row => row.TagName);

    public string TagName { get; set; } = "";
    public TagType TagType { get; set; }

    public static DoctorTag? Get(int id) => Table<DoctorTag>.Find(id);

    public static DoctorTag? Get(string name) => ByName.Find(name);
}
