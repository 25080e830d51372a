using System.Globalization;

namespace zudeviduduvoze.commonscripts.ui;

/// <summary>Ties a slider to a field in which its value can be typed as a whole number.</summary>
public sealed class NumericalInputSlider : Component
{
    public required Slider Slider { get; init; }

    public required InputField InputField { get; init; }

    public float Value
    {
        get => Slider.Value;
        set
        {
            Slider.Value = value;
            ShowValue();
        }
    }

    protected override void OnCreate()
    {
        InputField.Accepts = character => char.IsAsciiDigit(character) || character == '-';
        InputField.OnValueChanged += TakeTyped;
        InputField.OnDeselect += _ => ShowValue();
        Slider.OnValueChanged += _ => ShowValue();
    }

    protected override void OnActivate() => ShowValue();

    private void TakeTyped(string text)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var number))
            Value = Math.Clamp(number, (int)Slider.MinValue, (int)Slider.MaxValue);
    }

    private void ShowValue() =>
        InputField.SetTextWithoutNotify(((int)Slider.Value).ToString(CultureInfo.InvariantCulture));
}
