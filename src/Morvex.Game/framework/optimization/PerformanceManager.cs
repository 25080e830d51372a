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

    /// <summary>Sets the level, and keeps it for the next launch at once, so that no way of ending the game loses it.</summary>
    public void ChangeQuality(int quality)
    {
        Application.QualityLevel = QualityInfo.QualityLevel = quality;
        try
        {
            Save();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The picture quality could not be saved: {failure.Message}");
        }
        OnQualityChanged?.Invoke();
    }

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
        RestoreQuality();
        QualityInfo.QualityLevel = Application.QualityLevel;
    }

    // The level chosen at an earlier launch; without one, or with a file that cannot be read, the engine's own stays.
    private void RestoreQuality()
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            Load();
            Application.QualityLevel = QualityInfo.QualityLevel;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture quality could not be read: {failure.Message}");
            QualityInfo = new();
        }
    }
}
