namespace zudeviduduvoze.morvex.data.meta;

/// <summary>Eleven unnamed numbers. A <see cref="MetaAttributesGroup"/> gives them their meaning.</summary>
public sealed class MetaAttributes : DataRecord
{
    public const int ColumnCount = 11;

    private readonly float[] values = new float[ColumnCount];

    public float Val1
    {
        get => values[0];
        set => values[0] = value;
    }
    public float Val2
    {
        get => values[1];
        set => values[1] = value;
    }
    public float Val3
    {
        get => values[2];
        set => values[2] = value;
    }
    public float Val4
    {
        get => values[3];
        set => values[3] = value;
    }
    public float Val5
    {
        get => values[4];
        set => values[4] = value;
    }
    public float Val6
    {
        get => values[5];
        set => values[5] = value;
    }
    public float Val7
    {
        get => values[6];
        set => values[6] = value;
    }
    public float Val8
    {
        get => values[7];
        set => values[7] = value;
    }
    public float Val9
    {
        get => values[8];
        set => values[8] = value;
    }
    public float Val10
    {
        get => values[9];
        set => values[9] = value;
    }
    public float Val11
    {
        get => values[10];
        set => values[10] = value;
    }

    /// <summary>A row with these values from Val1 on, and 0 in the rest.</summary>
    public static MetaAttributes Of(params ReadOnlySpan<float> values)
    {
        var row = new MetaAttributes();
        values.CopyTo(row.values);
        return row;
    }

    /// <summary>The value of the column with this name in any case; 0 when there is none.</summary>
    public float GetValueByFieldName(string field) =>
        field.StartsWith("val", StringComparison.OrdinalIgnoreCase)
        && int.TryParse(field.AsSpan(3), System.Globalization.NumberStyles.None, null, out int column)
        && column is >= 1 and <= ColumnCount
            ? values[column - 1]
            : 0;
}
