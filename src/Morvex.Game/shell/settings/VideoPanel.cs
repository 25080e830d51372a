namespace zudeviduduvoze.morvex;

/// <summary>The choice of picture quality. The button at each position stands for the level of that number.</summary>
public sealed class VideoPanel : Component
{
    public required IReadOnlyList<GenericButton> AllSettings { get; init; }

    public void SelectCurrentQuality()
    {
        foreach (var (level, button) in AllSettings.Index())
            button.Selected(level == Application.QualityLevel);
    }

    protected override void OnCreate()
    {
        foreach (var (level, button) in AllSettings.Index())
            button.OnClick += _ => Choose(level);
        SelectCurrentQuality();
    }

    private void Choose(int level)
    {
        PerformanceManager.Instance.ChangeQuality(level);
        SelectCurrentQuality();
    }
}
