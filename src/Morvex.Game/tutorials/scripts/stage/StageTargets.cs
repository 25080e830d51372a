namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The match's highlight targets, by the ids that the stage tutorials point at. A target is found afresh each time a
/// step on it is about to show, because the match builds its map and its doctors only as it starts, and builds them
/// again for a second mission in the same scene.
/// </summary>
public static class StageTargets
{
    private static readonly string[] Squads =
    [
        DoctorsStageManager.CONTAINER_ID_USER,
        DoctorsStageManager.CONTAINER_ID_AI,
    ];

    /// <summary>The record of that id in the manager's list, added there when it is missing.</summary>
    public static TutorialObject Find(List<TutorialObject> tutorialObjects, string id)
    {
        if (tutorialObjects.SingleOrDefault(target => target.Id == id) is { } known)
            return known;
        // Lifted where they stand: the match moves some of them itself, a body system's bar during its turn, and a
        // node that two owners move about would not find its way home.
        var target = new TutorialObject { Id = id, MoveToCanvas = false };
        tutorialObjects.Add(target);
        return target;
    }

    /// <summary>
    /// Points the record at what its id names in the running match, lifting the disease named
    /// <paramref name="alongside"/> with it; false when the match has no such thing.
    /// </summary>
    public static bool Resolve(TutorialObject target, string? alongside = null)
    {
        if (StageManager.Instance is not { StagePanel.StageHud: { } hud } controller)
            return false;
        var (lifted, dock, position) = Locate(target.Id, hud, controller);
        if (lifted.Count == 0 || dock is null)
            return false;
        if (alongside is not null)
        {
            if (Disease(controller, alongside) is not { } disease)
                return false;
            lifted = [.. lifted, disease];
        }

        target.TutorialMainObject = lifted[0];
        target.ObjectToMoveInCanvas = lifted;
        target.ToolTips =
        [
            new TutorialObjectTooltip
            {
                Id = target.Id,
                Docking = dock,
                Position = position,
                KeepClear = () => InView(lifted, hud, controller),
                PreferClear = () => SystemBars(hud),
            },
        ];
        return true;
    }

    /// <summary>
    /// What a step's bubble should leave in view: what the step lifts, both sides' health, the doctors, and the map.
    /// </summary>
    private static IEnumerable<Node> InView(List<Node> lifted, StageHud hud, StageManager controller)
    {
        foreach (var node in lifted)
            yield return node;
        foreach (var side in hud.StageTopPanel.Node.Children)
            if (side.Name.StartsWith("StageTopPanel_", StringComparison.Ordinal))
                yield return side;
        foreach (var squad in Squads)
        foreach (var card in hud.CardsPanel.GetCardContainerById(squad).CurrentStackUI)
            yield return card.Node;
        if (controller.HealthConditionPanel is not { } map)
            yield break;
        foreach (var system in map.Biomap.AllSystems)
            if (system.IsZoom)
                foreach (var disease in system.AllNodes)
                {
                    yield return disease.Node;
                    yield return disease.NamePlate;
                }
    }

    /// <summary>
    /// The body systems' bars, which a bubble leaves in view where it can: beside the squad's first card at 16:9 the
    /// circulatory bar has the map below it, and a bubble there covers one or the other.
    /// </summary>
    private static IEnumerable<Node> SystemBars(StageHud hud) =>
        hud.AnatomyPanel?.allSystemBar.Select(bar => bar.Node) ?? [];

    private static (List<Node> Lifted, Node? Dock, QLTooltipPosition Position) Locate(
        string id,
        StageHud hud,
        StageManager controller
    )
    {
        var cards = hud.CardsPanel;
        switch (id)
        {
            // A squad's column stands as tall as a full squad; pointed at from its first card, the bubble stands above
            // the map's top diseases.
            case "UserSquad":
                var squad = cards.GetCardContainerById(DoctorsStageManager.CONTAINER_ID_USER);
                return ([squad.Node], FirstCard(squad), QLTooltipPosition.RightMiddle);
            case "AbilityBasicClick" or "SpecialAbility":
                var panel = cards.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER);
                var button = panel.AllAbilities[id == "AbilityBasicClick" ? 0 : 1].Node;
                return ([button], button, QLTooltipPosition.TopMiddle);
            case "OpponentDoctor":
                var rivals = cards.GetCardContainerById(DoctorsStageManager.CONTAINER_ID_AI);
                var frame = cards.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_AI).Frame.Node;
                return ([rivals.Node, frame], FirstCard(rivals), QLTooltipPosition.LeftMiddle);
            case "TurnMeterDoctor":
                var timeline = cards.Timeline.Node;
                return ([timeline], timeline, QLTooltipPosition.TopMiddle);
            case "StageTopPanel_User" or "StageTopPanel_Opponent":
                var side = hud.StageTopPanel.Node.Children.Single(child => child.Name == id);
                return ([side], side, QLTooltipPosition.BottomMiddle);
            case "CirculatorySystemBar" or "NervousSystemBar" or "RespiratorySystemBar":
                var system = Enum.Parse<SystemName>(id[..^"SystemBar".Length]);
                var bar = hud.AnatomyPanel?.allSystemBar.SingleOrDefault(each => each.Name == system)?.Node;
                // The circulatory bar stands first in the row, right above the top of the disease map: a bubble
                // beneath it would lie on the diseases that it speaks of.
                var beside =
                    system == SystemName.Circulatory ? QLTooltipPosition.RightMiddle : QLTooltipPosition.BottomMiddle;
                return (bar is null ? [] : [bar], bar, beside);
            default:
                var node = Disease(controller, id);
                return (node is null ? [] : [node], node, QLTooltipPosition.RightMiddle);
        }
    }

    private static Node FirstCard(StackContainer squad) => squad.CurrentStackUI.FirstOrDefault()?.Node ?? squad.Node;

    /// <summary>A disease's node, by its name on the map.</summary>
    private static Node? Disease(StageManager controller, string name) =>
        controller
            .HealthConditionPanel?.Biomap.AllNodes.SingleOrDefault(each => each.HealthCondition?.Name == name)
            ?.Node;
}
