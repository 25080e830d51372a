namespace zudeviduduvoze.morvex.ui;

/// <summary>The templates that every screen is put together from, so that all of them look and answer alike.</summary>
public static partial class Ui
{
    /// <summary>The text of a key, with its numbered placeholders filled when arguments are given.</summary>
    public static string Text(string key, params object?[] arguments) =>
        arguments.Length == 0 ? ResourceManager.GetValue(key) : ResourceManager.Format(key, arguments);

    /// <summary>The one big word or number of a celebration.</summary>
    public static Label Display(string text = "", Align align = Align.Center, Color? color = null) =>
        Line(text, Look.DisplaySize, FontWeight.Bold, align, color ?? Look.Text);

    public static Label Title(string text = "", Align align = Align.Left, Color? color = null) =>
        Line(text, Look.TitleSize, FontWeight.Bold, align, color ?? Look.Text);

    public static Label Heading(string text = "", Align align = Align.Left, Color? color = null) =>
        Line(text, Look.HeadingSize, FontWeight.Bold, align, color ?? Look.Text);

    /// <summary>A name or a number in the size of running text.</summary>
    public static Label Strong(string text = "", Align align = Align.Left, Color? color = null) =>
        Line(text, Look.BodySize, FontWeight.SemiBold, align, color ?? Look.Text);

    /// <summary>Running text. It wraps, and shrinks when its box is too small.</summary>
    public static Label Body(string text = "", Align align = Align.Left, Color? color = null) =>
        new(text, Look.BodySize, FontWeight.Regular, align)
        {
            Color = color ?? Look.Text,
            MinFontSize = Look.SmallSize,
        };

    /// <summary>Secondary text. It wraps, and shrinks when its box is too small.</summary>
    public static Label Caption(string text = "", Align align = Align.Left, Color? color = null) =>
        new(text, Look.CaptionSize, FontWeight.Medium, align)
        {
            Color = color ?? Look.TextSecondary,
            MinFontSize = Look.SmallSize,
        };

    /// <summary>Small spaced capitals that name a section.</summary>
    public static Label Overline(string text = "", Align align = Align.Left, Color? color = null) =>
        new(text, 20, FontWeight.SemiBold, align)
        {
            Color = color ?? Look.TextSecondary,
            Uppercase = true,
            LetterSpacing = 2,
            Wrap = false,
        };

    /// <summary>One line that shrinks to fit its box.</summary>
    public static Label Line(string text, float size, FontWeight weight, Align align, Color color) =>
        new(text, size, weight, align)
        {
            Color = color,
            Wrap = false,
            MinFontSize = Look.SmallSize,
        };
}
