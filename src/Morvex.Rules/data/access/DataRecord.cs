namespace zudeviduduvoze.morvex.data;

/// <summary>
/// A row of the game data. Its table is named like its type, and has a column for each settable number, flag, enumeration
/// and text property that is not marked <see cref="NotStoredAttribute"/>.
/// </summary>
/// <remarks>
/// Cached rows are shared between threads and treated as read-only. A link is resolved on first use and published with one
/// reference write, so threads that race merely resolve it twice.
/// </remarks>
public abstract class DataRecord
{
    /// <summary>The key; 0 for a record made in code.</summary>
    public int Id { get; set; }

    internal DataRecord ShallowCopy() => (DataRecord)MemberwiseClone();
}
