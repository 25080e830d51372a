namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>The owner of the frame-rate cap and of the graphics quality level.</summary>
public sealed class PerformanceManager : Component
{
    private static readonly NrbfClass<PerformanceQualityInfo> StoredForm = new NrbfClass<PerformanceQualityInfo>(
        typeof(PerformanceQualityInfo).FullName!,
        "Morvex"
    )
        .Member("QualityLevel", Nrbf.Int32, info => info.QualityLevel, (info, level) => info.QualityLevel = level)
        .Member("ShowFPS", Nrbf.Boolean, info => info.ShowFPS, (info, show) => info.ShowFPS = show);

    public event Action? OnQualityChanged;

    public static PerformanceManager Instance => Singleton<PerformanceManager>.Required;

    public PerformanceQualityInfo QualityInfo { get; private set; } = new();

    private static string FilePath => Path.Combine(Application.DataFolder, "quality.dat");

    public void ChangeFps(int fps) => Application.TargetFrameRate = fps;

    public void ChangeQuality(int quality)
    {
        Application.QualityLevel = QualityInfo.QualityLevel = quality;
        OnQualityChanged?.Invoke();
    }

    /// <summary>
    /// Writes the level to <c>quality.dat</c>. The game keeps no level between launches: each starts at the engine's
    /// own, which the settings' buttons then show.
    /// </summary>
    public void Save() => NrbfFile.Write(FilePath, StoredForm, QualityInfo);

    public void Load()
    {
        if (File.Exists(FilePath))
            QualityInfo = NrbfFile.Read(FilePath, StoredForm);
    }

    protected override void OnCreate()
    {
        if (!Singleton<PerformanceManager>.Claim(this))
        {
            Destroy();
            return;
        }

        ChangeFps(60);
        QualityInfo.QualityLevel = Application.QualityLevel;
    }
}
