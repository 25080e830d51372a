namespace zudeviduduvoze.commonscripts.progressbar;

/// <summary>Where a bar's fill is measured from. From the right it shows what is missing, unless the bar is inverse.</summary>
public enum QLProgressFillType
{
    Left,
    Middle,
    Right,
}
