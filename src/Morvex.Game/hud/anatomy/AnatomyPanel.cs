namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>The row of body-system bars at the top of the match, bound to the patient's systems at each match start.</summary>
public sealed class AnatomyPanel : Component
{
    private static readonly SystemName[] RefreshedSystems =
    [
        SystemName.Circulatory,
        SystemName.Respiratory,
        SystemName.Renal,
        SystemName.Nervous,
        SystemName.Digestive,
        SystemName.Muscular,
        SystemName.Skeletal,
        SystemName.Immune,
    ];

    /// <summary>Raised with the tapped bar's object.</summary>
    public event Action<Node>? OnClick;

    /// <summary>What holds the bars, lifted above the target overlay's dimmer when a system is the target.</summary>
    public required Node SystemsBar { get; init; }

    /// <summary>One for each body system the match can show.</summary>
    public required IReadOnlyList<SystemBar> allSystemBar { get; init; }

    public required SelectedDiseasePanel SelectedDiseasePanel { get; init; }

    /// <summary>The match shown; the scene's controller when not set.</summary>
    public IStageView? StageManager
    {
        get => field ?? IStageView.Of(this);
        set;
    }

    private AnatomyManager? AnatomyManager => StageManager?.AnatomyManager;

    /// <summary>Binds each bar to its system in play, and hides the others.</summary>
    public void Init()
    {
        // Until the player picks a disease, the last match's stays unnamed.
        SelectedDiseasePanel.Node.SetActive(false);
        var anatomy = AnatomyManager;
        foreach (var bar in allSystemBar)
        {
            bar.SystemBase =
                anatomy is not null && anatomy.AvailableSystems.Contains(bar.Name)
                    ? anatomy.AllSystems.FirstOrDefault(system => system.SystemInfo.Name == bar.Name)
                    : null;
            bar.Panel = this;
            bar.Init();
        }
        foreach (var bar in allSystemBar)
        {
            if (bar.SystemBase is null)
                bar.Remove();
            else
                bar.Show();
        }
    }

    /// <summary>The bar of a system in play; none for a system out of play.</summary>
    public SystemBar? GetSystemBarBySystemName(SystemName name) =>
        allSystemBar.FirstOrDefault(bar => bar.SystemBase?.SystemInfo.Name == name);

    public void SystemClicked(Node bar) => OnClick?.Invoke(bar);

    /// <summary>Refreshes every bar's next damage.</summary>
    public void ManualUpdate()
    {
        foreach (var bar in allSystemBar.Where(bar => RefreshedSystems.Contains(bar.Name)))
            bar.UpdateSystemBar(0);
    }

    /// <summary>The bars have nothing of their own to stop: their tweens run on the game's clock, which a pause stops.</summary>
    public void Pause() { }

    public void Resume() { }

    protected override void OnCreate()
    {
        foreach (var bar in allSystemBar)
            bar.OnClick += SystemClicked;
    }
}
