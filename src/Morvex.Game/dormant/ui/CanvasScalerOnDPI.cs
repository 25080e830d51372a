namespace zudeviduduvoze.commonscripts.ui;

/// <summary>Picks the interface's reference height from the screen's physical height and its shape.</summary>
public sealed class CanvasScalerOnDPI : Component
{
    private const float TabletInches = 3.1f;

    private Vector2 currentScreenSize;

    /// <summary>The reference height on a screen of <see cref="StartHeightInch"/> or less.</summary>
    public float MinHeight { get; init; } = Canvas.ReferenceSize.Y;

    /// <summary>The reference height on a screen of <see cref="EndHeightInch"/> or more.</summary>
    public float MaxHeight { get; init; } = Canvas.ReferenceSize.Y;

    public float StartHeightInch { get; init; } = 3;

    public float EndHeightInch { get; init; } = 9;

    /// <summary>When set, the reference height of every screen narrower than 1.4.</summary>
    public float? Resolution43 { get; init; }

    /// <summary>When set, the reference height of every other screen no wider than 1.6.</summary>
    public float? Resolution1610 { get; init; }

    /// <summary>When set, the reference height of every screen wider than 1.7.</summary>
    public float? Resolution169 { get; init; }

    public static float ScreenHeightInInch => Screen.Height / Screen.Dpi;

    public static MobileType MobileType => ScreenHeightInInch < TabletInches ? MobileType.Phone : MobileType.Tablet;

    public void ResizeScreen()
    {
        currentScreenSize = Screen.Size;
        var bySize = float.Lerp(
            MinHeight,
            MaxHeight,
            Math.Clamp((ScreenHeightInInch - StartHeightInch) / (EndHeightInch - StartHeightInch), 0, 1)
        );
        var byShape = (Screen.Width / Screen.Height) switch
        {
            < 1.4f => Resolution43 ?? Resolution1610,
            <= 1.6f => Resolution1610,
            > 1.7f => Resolution169,
            _ => null,
        };
        World.Current.Display.ReferenceSize = Canvas.ReferenceSize with { Y = byShape ?? bySize };
    }

    protected override void OnFrame()
    {
        if (Screen.Size != currentScreenSize)
            ResizeScreen();
    }
}
