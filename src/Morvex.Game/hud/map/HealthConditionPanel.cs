namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// The map of the match's diseases, grouped by body system. It binds its nodes to the diseases once the match is built,
/// redraws them after every turn and ability, zooms onto the body system shown, keeps the selected disease, and works
/// out which of the acting doctor's abilities can act on it.
/// </summary>
public sealed partial class HealthConditionPanel : Component
{
    public required IReadOnlyList<HealthConditionPanelSlide> AllHealthConditionNavPanel { get; init; }

    /// <summary>The match shown; the scene's controller when not set.</summary>
    public IStageView? StageManager
    {
        get => field ?? IStageView.Of(this);
        set;
    }

    /// <summary>The availability of the ability being played, kept by the doctors' controller.</summary>
    public AbilityAvailabilityState CurrentSelectionAvailabilityState { get; set; }

    /// <summary>The camera that the map's scene objects are seen through; the world's when not set.</summary>
    public Camera HealthConditionPanelCamera
    {
        get => field ?? Camera.Main;
        init;
    }

    /// <summary>Whether the map is open over the body. The match map never is.</summary>
    public bool IsOpen { get; init; }

    public bool IsZoomIn { get; private set; }

    public HealthConditionPanelSlide? CurrentHealthConditionNavPanel { get; private set; }

    public HealthConditionNodeBase2D? CurrentHealthConditionNode { get; private set; }

    public HealthConditionBase? CurrentHealthCondition { get; private set; }

    /// <summary>The slide of the body systems, which a match plays on and every map has.</summary>
    public Biomap Biomap =>
        GetHealthConditionPanelSlideByName(HealthConditionPanelSlideName.Biomap) as Biomap
        ?? throw new InvalidOperationException("The disease map has no slide of the body systems.");

    private Stage Stage => StageManager?.Stage ?? throw new InvalidOperationException("The map is not in a match.");

    private AnatomyManager Anatomy =>
        StageManager?.AnatomyManager ?? throw new InvalidOperationException("The map is not in a match.");

    /// <summary>Binds the nodes to this match's diseases, links them, and parks every group.</summary>
    public void Init()
    {
        var available = Anatomy.AvailableSystems;
        foreach (var group in Biomap.AllSystems)
        {
            var inPlay = available.Contains(group.SystemName);
            group.Node.SetActive(inPlay);
            group.Init();
        }

        foreach (var slide in AllHealthConditionNavPanel)
        {
            foreach (var node in slide.AllNodes)
                node.Dispose();
            var nodes = GetAllHealthConditionForSceneObject(slide.Node, []);
            foreach (var node in nodes)
                Bind(node, available);

            // Nodes of another match's diseases, or of systems out of play, take no part in this one.
            slide.AllNodes = nodes.FindAll(node =>
                node.HealthCondition is { } disease && available.Contains(disease.TargetSystem)
            );
            foreach (var node in slide.AllNodes)
            {
                node.AllNodeWithPrerequises = slide.AllNodes.FindAll(other => ListsAsPrerequisite(other, node));
                node.AllPrerequisesNode = slide.AllNodes.FindAll(other => ListsAsPrerequisite(node, other));
            }
            if (slide is HealthConditionSystemsNav navigator)
                foreach (var group in navigator.AllSystems)
                    group.AllNodes.RemoveAll(node => !slide.AllNodes.Contains(node));
            slide.CreateLink();
        }

        foreach (var group in Biomap.AllSystems)
        {
            if (available.Contains(group.SystemName))
                group.ZoomOut(0, false);
        }
    }

    /// <summary>Optionally clears the selection and shows the body systems, then redraws every node.</summary>
    public void UpdateHealthConditionPanel(bool updateNavigation, float speed, bool resetAll)
    {
        if (resetAll)
            ResetAllSelectedBiomapNode(true, 0.5f);
        if (updateNavigation)
            NavigateTo(HealthConditionPanelSlideName.Biomap);
        UpdateHealthConditionAvailability(speed);
    }

    /// <summary>Redraws every node after a turn or an ability.</summary>
    public void UpdateAllConditions(float speed, bool forceZoomOutRefresh = false) =>
        UpdateHealthConditionAvailability(speed);

    public void UpdateForPartialMode() => UpdateHealthConditionAvailability(0);

    /// <summary>Redraws the slide shown at the given speed, and the others at once.</summary>
    public void UpdateHealthConditionAvailability(float speed)
    {
        foreach (var slide in AllHealthConditionNavPanel)
            slide.UpdatePanelSlide(slide == CurrentHealthConditionNavPanel ? speed : 0);
    }

    public void NavigateTo(HealthConditionPanelSlideName name)
    {
        if (CurrentHealthConditionNavPanel?.Name == name)
            return;

        ResetAllSelectedBiomapNode(true, 0.5f);
        CurrentHealthConditionNavPanel = GetHealthConditionPanelSlideByName(name);
        if (name == HealthConditionPanelSlideName.Biomap)
            ZoomOutCurrentPanel();
    }

    public void ZoomOutCurrentPanel()
    {
        ResetAllSelectedBiomapNode(true, 0.5f);
        IsZoomIn = false;
        CurrentHealthConditionNode?.Selected(false, 0.25f);
        CurrentHealthCondition = null;
    }

    /// <summary>Zooms the map onto a body system: its nodes come to their places, the others park.</summary>
    public void ZoomInSystem(SystemName system, float speed, HealthConditionSystemsNav? navigator = null)
    {
        if (navigator is not null)
        {
            if (CurrentHealthConditionNavPanel != navigator && navigator.Name == HealthConditionPanelSlideName.Biomap)
                CurrentHealthConditionNavPanel = navigator;
            navigator.ZoomOnSystem(system, speed);
        }
        else if (CurrentHealthConditionNavPanel is HealthConditionSystemsNav shown)
            shown.ZoomOnSystem(system, speed);
        IsZoomIn = true;
    }

    /// <summary>Unhooks and resets every node, and removes the links.</summary>
    public void Dispose()
    {
        foreach (var slide in AllHealthConditionNavPanel)
        {
            foreach (var node in slide.AllNodes)
                node.Dispose();
            slide.RemoveLink();
        }
        // A tutorial may have hidden a system for a while.
        foreach (var group in Biomap.AllSystems)
            if (group.Node.Get<CanvasGroup>() is { } fade)
            {
                fade.KillTweens();
                fade.Alpha = 1;
            }
        CurrentHealthConditionNode?.Selected(false, 0);
        (CurrentHealthConditionNode, CurrentHealthCondition) = (null, null);
    }

    public HealthConditionPanelSlide? GetHealthConditionPanelSlideByName(HealthConditionPanelSlideName name) =>
        AllHealthConditionNavPanel.SingleOrDefault(slide => slide.Name == name);

    /// <summary>Every node under an object, depth first, each child before its own children.</summary>
    public static List<HealthConditionNodeBase2D> GetAllHealthConditionForSceneObject(
        Node sceneObject,
        List<HealthConditionNodeBase2D> list
    )
    {
        foreach (var child in sceneObject.Children)
        {
            if (child.Get<HealthConditionNodeBase2D>() is { } node)
                list.Add(node);
            GetAllHealthConditionForSceneObject(child, list);
        }
        return list;
    }

    private void Bind(HealthConditionNodeBase2D node, IReadOnlyList<SystemName> available)
    {
        node.Unbind();
        if (Stage.HealthConditionDictionary.GetConditionByName(node.Name) is not Disease disease)
        {
            node.Init(null, Stage);
            return;
        }
        if (!available.Contains(disease.TargetSystem))
            return;

        node.Init(disease, Stage);
        node.OnClick += () => HealthConditionNodeClicked(node);
    }

    private static bool ListsAsPrerequisite(
        HealthConditionNodeBase2D dependent,
        HealthConditionNodeBase2D prerequisite
    ) => dependent.HealthCondition!.Prerequisites.Any(each => each.Name == prerequisite.HealthCondition!.Name);
}
