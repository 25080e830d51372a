namespace zudeviduduvoze.commonscripts.ui;

/// <summary>The class of a screen by its physical height.</summary>
public enum MobileType
{
    Undefined,
    Phone,
    Tablet,
}
