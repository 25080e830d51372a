namespace zudeviduduvoze.commonscripts.effects;

/// <summary>
/// Panes of glass that bend what lies behind them. <see cref="UseCamera"/>, drawn before the panes, copies the screen
/// into <see cref="m_RTScene"/> at <see cref="CurrentScaleRatio"/> of its size, and every pane looks through that copy.
/// </summary>
public sealed class RefractionEffect : Component
{
    /// <summary>Above this many pixels a full-size copy costs too much, and the copy is made smaller.</summary>
    public const int LargeScreenPixels = 2_500_000;

    /// <summary>The share of the screen's width and height that the copy takes on a large screen.</summary>
    public const float LargeScreenRatio = 0.65f;

    public Lens[] m_RefractionObjects { get; set; } = [];

    /// <summary>The copy of the screen, made at start and again whenever the screen or the ratio changes.</summary>
    public Texture? m_RTScene { get; private set; }

    public SceneCopy? UseCamera { get; set; }

    /// <summary>The copy's share of the screen's width and height.</summary>
    public float CurrentScaleRatio { get; set; } = 1;

    /// <summary>Makes the copy anew at the screen's size times the ratio, and points the camera at it.</summary>
    public void UpdateRenderTextureSize()
    {
        if (Screen.Width * Screen.Height > LargeScreenPixels && CurrentScaleRatio == 1)
            CurrentScaleRatio = LargeScreenRatio;

        var (width, height) = ScaledScreen();
        m_RTScene = new Texture(width, height);
        UseCamera?.Target = m_RTScene;
    }

    protected override void OnFirstUpdate() => UpdateRenderTextureSize();

    protected override void OnFrame()
    {
        if (m_RTScene is null || (m_RTScene.Width, m_RTScene.Height) != ScaledScreen())
            UpdateRenderTextureSize();

        foreach (var pane in m_RefractionObjects)
        {
            if (!pane.IsAlive())
                continue;
            pane.Node.SetActive(true);
            pane.Scene = m_RTScene;
        }
    }

    protected override void OnDispose()
    {
        UseCamera?.Target = null;
        m_RTScene = null;
        foreach (var pane in m_RefractionObjects)
        {
            if (pane.IsAlive())
                pane.Node.Destroy();
        }
    }

    private (int Width, int Height) ScaledScreen() =>
        ((int)MathF.Round(Screen.Width * CurrentScaleRatio), (int)MathF.Round(Screen.Height * CurrentScaleRatio));
}
