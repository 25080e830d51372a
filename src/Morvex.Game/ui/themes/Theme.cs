namespace zudeviduduvoze.morvex.themes;

/// <summary>The selected colour theme. The first one created is kept across scenes.</summary>
public sealed partial class Theme : Component
{
    public event Action? ThemeChanged;

    public static Theme? Instance
    {
        get => Singleton<Theme>.Value;
        set => Singleton<Theme>.Value = value;
    }

    /// <summary>Which values themed things show. An undefined theme shows as Kill; with no theme object, Cure shows.</summary>
    public static bool IsCure => Instance is null or { SelectedTheme: ThemeType.Cure };

    public ThemeType SelectedTheme
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            ThemeChanged?.Invoke();
        }
    }

    public static Theme? getInstance() => Instance;

    protected override void OnCreate()
    {
        if (Singleton<Theme>.Claim(this))
            Node.KeepAcrossScenes();
        else
            Node.Destroy();
    }
}
