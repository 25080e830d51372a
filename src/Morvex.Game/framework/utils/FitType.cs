namespace zudeviduduvoze.commonscripts.utils;

/// <summary>Where something is placed in a frame that is taller than it.</summary>
public enum FitType
{
    Center,
    Top,
    Bottom,
}
