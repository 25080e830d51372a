namespace zudeviduduvoze.morvex.ui;

/// <summary>The one place for the game's colours, type sizes and spacing. Measures are canvas units.</summary>
public static class Look
{
    public const float DisplaySize = 72;
    public const float TitleSize = 46;
    public const float HeadingSize = 32;
    public const float BodySize = 26;
    public const float CaptionSize = 22;

    /// <summary>Nothing is written smaller than this.</summary>
    public const float SmallSize = 18;

    /// <summary>From the screen's edge to its content.</summary>
    public const float Margin = 32;

    /// <summary>Between panels, and from a panel's edge to its content.</summary>
    public const float Gap = 24;

    /// <summary>Between things that belong together.</summary>
    public const float SmallGap = 12;

    public const float Radius = 22;
    public const float SmallRadius = 14;
    public const float ButtonHeight = 76;

    public static readonly Color Ground = Color.Hex("#12395c");
    public static readonly Color GroundDeep = Color.Hex("#040a14");
    public static readonly Color PanelTop = Color.Hex("#17334f");
    public static readonly Color PanelBottom = Color.Hex("#0b1a2c");
    public static readonly Color PanelEdge = Color.Hex("#3d6b94");

    public static readonly Color Text = Color.Hex("#eef7ff");
    public static readonly Color TextSecondary = Color.Hex("#8fa9c2");

    /// <summary>Locked and empty things.</summary>
    public static readonly Color Muted = Color.Hex("#55708c");

    /// <summary>Text and glyphs on a bright face.</summary>
    public static readonly Color Ink = Color.Hex("#10202f");

    public static readonly Color Player = Color.Hex("#35d6f5");
    public static readonly Color Opponent = Color.Hex("#ff5a3c");

    /// <summary>The one main action of a screen.</summary>
    public static readonly Color Gold = Color.Hex("#ffc54d");
    public static readonly Color Good = Color.Hex("#4fe08d");
    public static readonly Color Bad = Color.Hex("#ff5c6c");

    public static readonly Color Circulatory = Color.Hex("#ff4d66");
    public static readonly Color Respiratory = Color.Hex("#59d0f2");
    public static readonly Color Nervous = Color.Hex("#b78cff");
    public static readonly Color Digestive = Color.Hex("#ffa847");

    public static Color Of(SystemName system) =>
        system switch
        {
            SystemName.Circulatory => Circulatory,
            SystemName.Respiratory => Respiratory,
            SystemName.Nervous => Nervous,
            SystemName.Digestive => Digestive,
            _ => TextSecondary,
        };

    public static Color OfSide(bool isPlayer) => isPlayer ? Player : Opponent;
}
