namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The layer a home screen is shown on.</summary>
public enum ScreenType
{
    /// <summary>Replaces the current screen.</summary>
    MainCanvas,

    /// <summary>Framed above a blurred, frozen copy of the current screen.</summary>
    OverCanvas,
}
