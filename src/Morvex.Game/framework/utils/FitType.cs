namespace zudeviduduvoze.commonscripts.utils;

public enum FitType
{
    Center,
    Top,
    Bottom,
}
