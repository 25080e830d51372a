namespace zudeviduduvoze.morvex.doctors;

/// <summary>One stat of a doctor: its name, its value and, where there is room, a bar.</summary>
public class AttributeItem : Component
{
    private const float BarSpeed = 0.2f;

    public required Label AttributeName { get; init; }

    public required Label AttributeValue { get; init; }

    public QLProgressBar? ProgressBar { get; init; }

    /// <summary>The stat value last shown by <see cref="SetAttribute(MetaAttributeField, bool)"/>.</summary>
    public float AttributeItemValue { get; protected set; }

    /// <summary>A named number, such as the level or the power.</summary>
    public virtual void SetAttribute(string attributeName, float attributeValue)
    {
        AttributeName.Text = Ui.Text(attributeName);
        AttributeValue.Text = Utils.FormatNumber(attributeValue);
    }

    /// <param name="isAdded">Writes the value as a bonus, with a plus sign.</param>
    public virtual void SetAttribute(MetaAttributeField field, bool isAdded)
    {
        AttributeItemValue = field.Value;
        AttributeName.Text = Ui.Text($"Meta.DoctorAttributes.{field.DataMap}");
        AttributeValue.Text = (isAdded ? "+" : "") + Utils.FormatNumber(field.Value);
        ProgressBar?.SetValue(field.Value + 50, BarSpeed);
    }
}
