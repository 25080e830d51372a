namespace zudeviduduvoze.morvex.data;

public static class DataRecordCopy
{
    /// <summary>A record with the same columns. Links that the row has resolved are shared with the copy.</summary>
    public static T Copy<T>(this T row)
        where T : DataRecord => (T)row.ShallowCopy();
}
