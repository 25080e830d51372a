namespace zudeviduduvoze.morvex.themes;

/// <summary>Something that is brought in line with the theme when it is created, and again on every change.</summary>
public abstract class ThemeListener : Component
{
    private Theme? theme;

    /// <summary>Follows the theme that is not selected.</summary>
    public bool InverseTheme { get; init; }

    public abstract void UpdateTheme();

    protected override void OnCreate()
    {
        theme = Theme.Instance;
        theme?.ThemeChanged += UpdateTheme;
        UpdateTheme();
    }

    protected override void OnDispose() => theme?.ThemeChanged -= UpdateTheme;
}
