namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>Measures that the home frame and its screens share.</summary>
public static class HomeLayout
{
    /// <summary>The height of the top bar, which every screen leaves free.</summary>
    public const float TopBarHeight = 124;

    /// <summary>Where a screen's content goes: below the top bar, within the screen's margins.</summary>
    public static Place Body(float bottom = Look.Margin) =>
        Place.Fill(Look.Margin + 16, TopBarHeight + Look.SmallGap, Look.Margin + 16, bottom);
}
