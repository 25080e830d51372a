using System.Globalization;

namespace zudeviduduvoze.commonscripts.ui;

/// <summary>
/// Ties a slider to a field in which its value can be typed as a whole number. The field is given the whole number when
/// it takes the keyboard, so that what is typed replaces it: each keystroke writes the number it makes back, and a caret
/// left between digits would have the next ones typed into the old number.
/// </summary>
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
        InputField.OnSelect += _ => (InputField.SelectionAnchor, InputField.Caret) = (0, InputField.Text.Length);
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
