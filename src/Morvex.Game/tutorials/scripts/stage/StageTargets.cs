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
    /// <paramref name="alongside"/> with it; false when the match has no such thing. An arrow takes more room than a
    /// bubble's point, and may be docked further off.
    /// </summary>
    public static bool Resolve(TutorialObject target, string? alongside = null, bool withArrow = false)
    {
        if (StageManager.Instance is not { StagePanel.StageHud: { } hud } controller)
            return false;
        var (lifted, dock, position, padding) = Locate(target.Id, hud, controller, withArrow);
        if (lifted.Count == 0 || dock is null)
            return false;
        if (alongside is not null)
        {
            if (DiseaseNode(controller, alongside) is not { } disease)
                return false;
            lifted = [.. lifted, disease.Node];
            // The disease stands below its bar, and beside the bar at 16:9 and 4:3 there is no room for a bubble that
            // leaves the map, the squads and the selected disease's name in view. The bubble points at the disease
            // instead, past the end of its name, over the patient's body, and the bar stays lifted above it.
            Layout.Update();
            var (node, plate) = (Screen.RectOf(disease.Node), Screen.RectOf(disease.NamePlate));
            (dock, position, padding) = (
                disease.Node,
                QLTooltipPosition.RightMiddle,
                Math.Max(0, plate.Max.X - node.Max.X) / Screen.ScaleFactor
            );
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
                Padding = padding,
                KeepClear = found => AddInView(lifted, hud, controller, found),
                PreferClear = found => AddSystemBars(hud, found),
            },
        ];
        return true;
    }

    /// <summary>
    /// What a step's bubble should leave in view: what the step lifts, the acting doctor's name, the turn strip, the
    /// selected disease's name and damage, the disease that its ability will strike, both sides' health, the doctors,
    /// and the map.
    /// </summary>
    private static void AddInView(List<Node> lifted, StageHud hud, StageManager controller, List<Node> found)
    {
        found.AddRange(lifted);
        AddActingPanel(hud, found);
        found.Add(hud.CardsPanel.Timeline.Node);
        if (hud.AnatomyPanel is { } anatomy)
            found.Add(anatomy.SelectedDiseasePanel.Node);
        if (controller.HealthConditionPanel?.CurrentHealthConditionNode is { } struck)
        {
            found.Add(struck.Node);
            found.Add(struck.NamePlate);
        }
        var sides = hud.StageTopPanel.Node.Children;
        for (var i = 0; i < sides.Count; i++)
            if (sides[i].Name.StartsWith("StageTopPanel_", StringComparison.Ordinal))
                found.Add(sides[i]);
        foreach (var squad in Squads)
        foreach (var card in hud.CardsPanel.GetCardContainerById(squad).CurrentStackUI)
            found.Add(card.Node);
        if (controller.HealthConditionPanel is not { } map)
            return;
        var systems = map.Biomap.AllSystems;
        for (var i = 0; i < systems.Count; i++)
            if (systems[i].IsZoom)
                foreach (var disease in systems[i].AllNodes)
                {
                    found.Add(disease.Node);
                    found.Add(disease.NamePlate);
                }
    }

    /// <summary>
    /// What the player reads on the acting doctor's panel: the name, the mastery's multiplier and every ability's button.
    /// </summary>
    private static void AddActingPanel(StageHud hud, List<Node> found)
    {
        var panel = hud.CardsPanel.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER);
        found.Add(panel.CharacterName.Node);
        if (panel.Mastery is { } mastery)
            found.Add(mastery.Node);
        var buttons = panel.AllAbilities;
        for (var i = 0; i < buttons.Count; i++)
            found.Add(buttons[i].Node);
    }

    /// <summary>
    /// The body systems' bars, which a bubble leaves in view where it can: beside the squad's first card at 16:9 the
    /// circulatory bar stands between the map and the squads' health, and a bubble there covers one of them.
    /// </summary>
    private static void AddSystemBars(StageHud hud, List<Node> found)
    {
        var bars = hud.AnatomyPanel?.allSystemBar ?? [];
        for (var i = 0; i < bars.Count; i++)
            found.Add(bars[i].Node);
    }

    private static (List<Node> Lifted, Node? Dock, QLTooltipPosition Position, float Padding) Locate(
        string id,
        StageHud hud,
        StageManager controller,
        bool withArrow
    )
    {
        var cards = hud.CardsPanel;
        switch (id)
        {
            // A squad's column stands as tall as a full squad; pointed at from its first card, the bubble stands above
            // the map's top diseases.
            case "UserSquad":
                var squad = cards.GetCardContainerById(DoctorsStageManager.CONTAINER_ID_USER);
                return ([squad.Node], FirstCard(squad), QLTooltipPosition.RightMiddle, 0);
            // The doctor's name stands right above the buttons, and the map's lowest diseases above the panel. An
            // arrow points down at the button's column from above the panel and leaves the name to be read; a bubble,
            // too big for the gaps of the map, stands beside the button, past the end of a long name and of the
            // mastery's multiplier in the panel's corner, and slides up off the turn strip.
            case "AbilityBasicClick" or "SpecialAbility":
                var panel = cards.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER);
                var button = panel.AllAbilities[id == "AbilityBasicClick" ? 0 : 1].Node;
                Layout.Update();
                var (shown, top, name) = (
                    Screen.RectOf(button),
                    Screen.RectOf(panel.Frame.Node),
                    Screen.RectOf(panel.CharacterName.Node)
                );
                // The multiplier may light up only as the doctor's turn begins, after the step has found its place.
                var past = panel.Mastery is { } mastery
                    ? Math.Max(name.Max.X, Screen.RectOf(mastery.Node).Max.X)
                    : name.Max.X;
                return withArrow
                    ? ([button], button, QLTooltipPosition.TopMiddle, (top.Max.Y - shown.Max.Y) / Screen.ScaleFactor)
                    : (
                        [button],
                        button,
                        QLTooltipPosition.RightMiddle,
                        Math.Max(0, past - shown.Max.X) / Screen.ScaleFactor
                    );
            case "OpponentDoctor":
                var rivals = cards.GetCardContainerById(DoctorsStageManager.CONTAINER_ID_AI);
                var frame = cards.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_AI).Frame.Node;
                return ([rivals.Node, frame], FirstCard(rivals), QLTooltipPosition.LeftMiddle, 0);
            case "TurnMeterDoctor":
                var timeline = cards.Timeline.Node;
                return ([timeline], timeline, QLTooltipPosition.TopMiddle, 0);
            case "StageTopPanel_User" or "StageTopPanel_Opponent":
                var side = hud.StageTopPanel.Node.Children.Single(child => child.Name == id);
                return ([side], side, QLTooltipPosition.BottomMiddle, 0);
            case "CirculatorySystemBar" or "NervousSystemBar" or "RespiratorySystemBar":
                var system = Enum.Parse<SystemName>(id[..^"SystemBar".Length]);
                var bar = hud.AnatomyPanel?.allSystemBar.SingleOrDefault(each => each.Name == system)?.Node;
                // The circulatory bar stands first in the row, right above the top of the disease map: a bubble
                // beneath it would lie on the diseases that it speaks of.
                var beside =
                    system == SystemName.Circulatory ? QLTooltipPosition.RightMiddle : QLTooltipPosition.BottomMiddle;
                return (bar is null ? [] : [bar], bar, beside, 0);
            default:
                var node = Disease(controller, id);
                return (node is null ? [] : [node], node, QLTooltipPosition.RightMiddle, 0);
        }
    }

    private static Node FirstCard(StackContainer squad) => squad.CurrentStackUI.FirstOrDefault()?.Node ?? squad.Node;

    /// <summary>A disease's node, by its name on the map.</summary>
    private static Node? Disease(StageManager controller, string name) => DiseaseNode(controller, name)?.Node;

    private static HealthConditionNodeBase2D? DiseaseNode(StageManager controller, string name) =>
        controller.HealthConditionPanel?.Biomap.AllNodes.SingleOrDefault(each => each.HealthCondition?.Name == name);
}
