namespace zudeviduduvoze.commonscripts.ui;

public static class ColorUtils
{
    public static Color GetColorWithAlpha(Color color, float alpha) => color.WithAlpha(alpha);

    /// <summary>That share of the way to white or, when the factor is negative, to black. Alpha stays.</summary>
    public static Color ChangeColorBrightness(Color color, float correctionFactor) =>
        correctionFactor < 0 ? color.Darker(-correctionFactor) : color.Lighter(correctionFactor);

    /// <summary>Reads six or eight hexadecimal digits, with or without "#" or "0x" in front.</summary>
    public static Color HexToColor(string text) => Color.Hex("#" + text.Replace("0x", "").Replace("#", ""));
}
