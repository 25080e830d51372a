namespace zudeviduduvoze.morvex.anatomy;

/// <summary>
/// The patient's body in a match. It is the stage's anatomy, not the health of either side: its work is to show the
/// selected system, and to let each system's organs show who is ahead on it.
/// </summary>
public sealed partial class AnatomyManager : Component, IAnatomyManager
{
    private const float FullDamage = 400;
    private const float FullGlow = 100;

    private OverallHealthCurve curve = new();

    /// <summary>The loaded body, set by the match before <see cref="Init"/>.</summary>
    public Node? Body { get; set; }

    public BodyAnimation? BodyAnimation { get; private set; }

    public List<SystemBase> AllSystems { get; private set; } = [];

    public List<SystemName> AvailableSystems { get; set; } = [];

    public float TotalHealth { get; set; }

    /// <summary>Binds the body and brings it to life. Without a body it does nothing.</summary>
    public void Init()
    {
        if (Body is null)
            return;

        BodyAnimation = Body.Require<BodyAnimation>();
        BodyAnimation.AnatomyManager = this;
        AllSystems = [.. BodyAnimation.AllSystems];
        foreach (var part in AllSystems.SelectMany(view => view.AllRenderer).Concat(BodyAnimation.Skin))
            part.Node.SetActive(true);
        BodyAnimation.BodyGlow.UpdateValue(FullGlow);
        BodyAnimation.Init();
    }

    /// <summary>Tells each system's view whose health it shows.</summary>
    public void InitAfterStage(Stage stage) =>
        AllSystems.ForEach(view => view.Init(stage.PlayerAnatomyManager, stage.GetOpponentAnatomyManager));

    /// <summary>Brings the organs in line with the two sides' health.</summary>
    public void ManualUpdate()
    {
        AllSystems.ForEach(view => view.ManualUpdate());
        BodyAnimation?.BodyGlow.UpdateValue(FullGlow);
    }

    public void Pause(bool pauseBodyAnimation)
    {
        if (pauseBodyAnimation && BodyAnimation.IsAlive())
            BodyAnimation.Pause();
    }

    public void Resume()
    {
        if (BodyAnimation.IsAlive())
            BodyAnimation.Resume();
    }

    /// <summary>The view of a system that is in play, or null.</summary>
    public SystemBase? GetSystemByName(SystemName systemName) =>
        AvailableSystems.Contains(systemName) ? FindView(systemName) : null;

    public SystemInfo? GetSystemInfoByName(SystemName systemName) => GetSystemByName(systemName)?.SystemInfo;

    public List<SystemInfo> GetSystemsInfoList(params SystemName[] excludes) =>
        AnatomyRules.InPlay(this, AllSystems.Select(view => view.SystemInfo), excludes);

    public void HitAnatomy(AnatomyPoints points, bool forceUpdate) => AnatomyRules.Hit(this, points, forceUpdate);

    public int OverallHealth() => curve.GetOverallHealth(this);

    public int CurrentHealth() => AnatomyRules.CurrentHealth(this);

    public void UpdateOverallHealthSettings(float startValue, float bonusValue) => curve = new(startValue, bonusValue);

    /// <summary>The damage done, in percent of what four whole systems can take.</summary>
    public float OverallProgress() => AnatomyRules.TotalDamage(this) / FullDamage * 100;

    private SystemBase? FindView(SystemName systemName) =>
        AllSystems.Find(view => view.IsAlive() && view.SystemInfo.Name == systemName);
}
