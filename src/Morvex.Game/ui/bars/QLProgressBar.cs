using System.Globalization;

namespace zudeviduduvoze.commonscripts.progressbar;

/// <summary>A bar of one step or of a row of equal steps, set by a percentage.</summary>
public sealed partial class QLProgressBar : Component
{
    /// <summary>Builds a node that carries a <see cref="QLProgressBarStep"/>.</summary>
    public required Func<Node> ProgressBarStepTemplate { get; set; }

    /// <summary>The parent of the steps, as large as the bar.</summary>
    public required Node ProgressBarContainer { get; init; }

    public bool Digital { get; set; }

    public int NumberOfDigitalStep { get; set; } = 10;

    /// <summary>Shows a partly filled step as full.</summary>
    public bool DigitalOnlyInStep { get; set; }

    /// <summary>When set, the steps reveal parts of one picture that covers this node.</summary>
    public Node? DigitalRect2DMask { get; set; }

    /// <summary>Rounds the steps to whole units.</summary>
    public bool PixelPerfect { get; set; } = true;

    /// <summary>Sets the images' fill amount instead of their width.</summary>
    public bool FilledImageType { get; set; }

    public float PaddingWidth { get; set; } = 2;
    public float PaddingHeight { get; set; } = 2;
    public float Spacing { get; set; } = 2;

    /// <summary>The percentage of its length that the bar fills at 100.</summary>
    public float MaxValue { get; set; } = 100;

    /// <summary>Shows 100 minus the value. The text still shows the value.</summary>
    public bool Inverse { get; set; }

    public QLProgressFillType FillType { get; set; }

    public Label? PercentText { get; set; }
    public string TextString { get; set; } = "{0}%";

    /// <summary>1 for whole numbers, 10 for one decimal.</summary>
    public float RoundNumberBy { get; set; } = 1;

    /// <summary>The number that the text shows at 100.</summary>
    public float TextMaxValue { get; set; } = 100;
    public bool ReverseNumber { get; set; }

    /// <summary>An outline that takes the colour given to <see cref="SetNewColor"/>.</summary>
    public Image? ProgressContour { get; set; }

    /// <summary>Images that take the fill's colour and keep their alpha.</summary>
    public List<Image> ImageToColorWithProgress { get; init; } = [];

    /// <summary>Replaces every gradient, unless it is clear.</summary>
    public Color OverwriteColor { get; private set; }

    public Gradient? OverwriteGradient { get; private set; }

    public float CurrentValue { get; private set; } = 100;

    /// <summary>Moves the bar to a percentage over <paramref name="speed"/> seconds of game time.</summary>
    public void SetValue(float value, float speed = 0.2f, bool force = false)
    {
        // A share of nothing, as 0 of 0, shows as empty.
        value = float.IsNaN(value) ? 0 : value;
        if (value == CurrentValue && !force)
            return;

        CurrentValue = value;
        PercentText?.Text = TextString.Replace("{0}", ShownNumber().ToString("0.###", CultureInfo.CurrentCulture));
        ShowSteps(speed);
    }

    public void SetNewColor(Color color)
    {
        OverwriteColor = color;
        ProgressContour?.Color = color;
        ShowSteps(0.1f);
    }

    public void SetNewGradient(Gradient? gradient)
    {
        OverwriteGradient = gradient;
        ShowSteps(0.2f);
    }

    /// <summary>The colour of the first step's image of that name; white when there is none.</summary>
    public Color CurrentColor(string elementName) =>
        steps.FirstOrDefault()?.Images.FirstOrDefault(layer => layer.Image.Node.Name == elementName)?.Image.Color
        ?? Color.White;

    private float ShownNumber()
    {
        var number = MathF.Floor(RoundNumberBy * CurrentValue) / RoundNumberBy / 100 * TextMaxValue;
        return ReverseNumber ? TextMaxValue - number : number;
    }
}
