namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// Where the body systems' bars stand at the top of the match: the circulatory and respiratory left of the patient, the
/// nervous and digestive right of it. Each system's parked diseases wait under its bar.
/// </summary>
public static class SystemBarLayout
{
    public const float Width = 290;
    public const float Height = 96;
    public const float Y = 366;

    /// <summary>
    /// From the centre of the screen, as every bar is in the same place whatever the window's shape. The two inner bars
    /// leave the selected disease's name room of its own between them.
    /// </summary>
    public static Vector2 Of(SystemName system) =>
        new(
            system switch
            {
                SystemName.Circulatory => -650,
                SystemName.Respiratory => -340,
                SystemName.Nervous => 340,
                SystemName.Digestive => 650,
                _ => 0,
            },
            Y
        );
}
