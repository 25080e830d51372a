namespace zudeviduduvoze.morvex.doctors;

/// <summary>A stat row of the level-up panel, which shows the new value beside the old one, counting up to it.</summary>
public sealed class LevelUpAttributeItem : AttributeItem
{
    private const float FadeTime = 0.25f;
    private const float CountTime = 0.5f;

    public required Label AttributeNewValue { get; init; }

    /// <summary>The arrow and new value, which appear together.</summary>
    public required CanvasGroup NewValueGroup { get; init; }

    public float AttributeItemNewValue { get; private set; }

    /// <summary>Also records the value, so that the new one counts up from it.</summary>
    public override void SetAttribute(string attributeName, float attributeValue)
    {
        base.SetAttribute(attributeName, attributeValue);
        AttributeItemValue = attributeValue;
        HideNewValue();
    }

    public override void SetAttribute(MetaAttributeField field, bool isAdded)
    {
        base.SetAttribute(field, isAdded);
        HideNewValue();
    }

    /// <summary>Writes the new value, still hidden, and shows it after the delay.</summary>
    /// <param name="animate">Counts up to it from the old value.</param>
    public void SetLevelUpAttribute(float value, float delay, bool animate)
    {
        AttributeItemNewValue = value;
        AttributeNewValue.Text = Utils.FormatNumber(value);
        Tweens.DelayedCall(delay, () => Animate(animate), unscaled: true).SetTarget(this);
    }

    public void SetLevelUpAttribute(MetaAttributeField field, float delay) =>
        SetLevelUpAttribute(field.Value, delay, animate: true);

    public void Animate(bool animate)
    {
        NewValueGroup.KillTweens();
        NewValueGroup.TweenAlpha(1, FadeTime).SetUnscaled();
        AttributeNewValue.KillTweens();
        if (animate)
            Utils
                .AnimateNumberInText(
                    AttributeNewValue,
                    MathF.Round(AttributeItemValue),
                    MathF.Round(AttributeItemNewValue),
                    CountTime
                )
                .SetUnscaled();
        else
            AttributeNewValue.Text = Utils.FormatNumber(AttributeItemNewValue);
    }

    private void HideNewValue()
    {
        this.KillTweens();
        NewValueGroup.KillTweens();
        NewValueGroup.Alpha = 0;
    }
}
