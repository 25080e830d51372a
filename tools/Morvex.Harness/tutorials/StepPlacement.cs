using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

/// <summary>Whether a shown tutorial step can be read and points where it should, on the screen as it is.</summary>
public static class StepPlacement
{
    // How far a tooltip's tip may stand from what it points at: the arrow's reach and a margin, beyond the room that its
    // docking record asks for.
    private const float TipReach = 128;

    // The area of a target that a bubble's rounded edge may graze.
    private const float Overlap = 64;

    /// <summary>What is wrong with the step on screen, or null when nothing is.</summary>
    public static string? Problem(TutorialStep step)
    {
        Layout.Update();
        return step.Type switch
        {
            TutorialStepType.Dialog => DialogProblem(step),
            TutorialStepType.Highlight => HighlightProblem(step),
            _ => null,
        };
    }

    private static string? DialogProblem(TutorialStep step)
    {
        var panel = TutorialManager.Instance!.DialogPanel;
        var text = step is TutorialStepDialog { Direction: TutorialStepDirection.Right }
            ? panel.TextRight
            : panel.TextLeft;
        return Unreadable(text, step);
    }

    private static string? HighlightProblem(TutorialStep step)
    {
        if (step.TutorialObject is not TutorialObject { ToolTips: [{ Docking: { } dock } record, ..] })
            return $"{step.StepId} has no target in the match";
        var target = Screen.RectOf(dock);
        if (!OnScreen(target))
            return $"{step.StepId}: its target {dock.Path} is off the screen at {target}";
        var tooltip = MessageManager
            .Instance.CurrentMessages.OfType<MessageTooltip>()
            .FirstOrDefault(message => message.MessageId == step.StepId);
        if (tooltip?.MessagePanel is not QLTooltip panel)
            return $"{step.StepId} shows no tooltip";

        // Without a bubble the panel is empty and unseen: only its arrow, judged below, must be on screen.
        var bubble = Screen.RectOf(panel.Node);
        if (panel.Bubble.Enabled && !OnScreen(bubble))
            return $"{step.StepId}: its tooltip runs off the screen at {bubble}";
        if (Covered(step, panel, dock) is { } covered)
            return $"{step.StepId}: its tooltip at {bubble} covers {covered.Path}, which it points out";
        if (Hidden(panel) is { } hidden)
            return $"{step.StepId}: its tooltip at {bubble} lies on {hidden.Path} at {Screen.RectOf(hidden)}";
        if (Obscured(step, tooltip, panel) is { } obscured)
            return $"{step.StepId}: {obscured}";
        var tip = Screen.RectOf(panel.Tip).Center;
        var gap = Vector2.Distance(tip, Vector2.Clamp(tip, target.Min, target.Max));
        if (!panel.Tip.IsActiveInHierarchy || gap > (TipReach + record.Padding) * Screen.ScaleFactor)
            return $"{step.StepId}: the tooltip points {gap} px away from {dock.Path}";
        // The pointer drawn at the tip, an arrow or a bubble's point, is part of what must be seen.
        if (
            panel.Tip.Children.FirstOrDefault() is { } pointer
            && Screen.RectOf(pointer) is var drawn
            && !OnScreen(drawn)
        )
            return $"{step.StepId}: its arrow runs off the screen at {drawn}";
        return panel
            .Node.GetAllInChildren<Label>()
            .Select(label => Unreadable(label, step))
            .FirstOrDefault(problem => problem is not null);
    }

    // What the step lifts over the shade is what the player must see: the bubble beside it may not lie on it.
    private static Node? Covered(TutorialStep step, QLTooltip panel, Node dock)
    {
        if (!panel.Bubble.Enabled)
            return null;
        var lifted = ((TutorialObject)step.TutorialObject!).ObjectToMoveInCanvas;
        return Lying(panel, lifted.Prepend(dock));
    }

    // Whatever a step speaks of, the match stays readable around it: no bubble lies on either side's health, a doctor,
    // or a disease on the map or its name. A body system's bar is left to the bubble's own placement: at 16:9 and 4:3
    // the first card of the squad has the circulatory bar beside it and the map below, and no place covers neither.
    private static Node? Hidden(QLTooltip panel) =>
        panel.Bubble.Enabled && StageManager.Instance is { StagePanel.StageHud: { } hud } match
            ? Lying(panel, InMatch(hud, match))
            : null;

    // In a match the acting doctor's name stays readable under the arrow and every bubble, and the disease that the
    // ability will strike stays in view beside them: the step's bubble, and an ability's description that the pointer
    // resting on its button brings up. The arrow lies on no other bubble's text. The step's own bubble also leaves the
    // rest of the doctor's panel, its multiplier and buttons, the turn strip, and the selected disease's name and damage
    // between the body systems' bars in view, unless it points at them.
    private static string? Obscured(TutorialStep shown, MessageTooltip step, QLTooltip panel)
    {
        if (StageManager.Instance is not { StagePanel.StageHud: { } hud } match)
            return null;
        var name = hud.CardsPanel.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER).CharacterName;
        var pointer =
            step.StyleName == MessageStyles.TooltipSimpleWithArrow && panel.Tip.IsActiveInHierarchy
                ? panel.Tip.Children.FirstOrDefault()
                : null;
        var bubbles = MessageManager
            .Instance.CurrentMessages.OfType<MessageTooltip>()
            .Select(message => message.MessagePanel)
            .OfType<QLTooltip>()
            .Where(shown => shown.Bubble.Enabled && shown.Node.IsActiveInHierarchy)
            .ToList();
        if (pointer is not null)
            foreach (var other in bubbles)
            foreach (var text in other.Node.GetAllInChildren<Label>())
                if (text.Text.Length > 0 && Shares(Screen.RectOf(pointer), TextRect(text)))
                    return $"its arrow at {Screen.RectOf(pointer)} lies on the text \"{text.PlainText}\" at {TextRect(text)}";
        var target = match.HealthConditionPanel?.CurrentHealthConditionNode;
        var lifted = (shown.TutorialObject as TutorialObject)?.ObjectToMoveInCanvas ?? [];
        var acting = hud.CardsPanel.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER);
        (string What, Node Node)[] around =
        [
            .. acting.Mastery is { } mastery
                ? [("the mastery's multiplier", mastery.Node)]
                : Array.Empty<(string, Node)>(),
            .. acting.AllAbilities.Select(button => ($"the button {button.Node.Name}", button.Node)),
            .. hud.AnatomyPanel is { } anatomy
                ? [("the selected disease's panel", anatomy.SelectedDiseasePanel.Node)]
                : Array.Empty<(string, Node)>(),
            ("the turn strip", hud.CardsPanel.Timeline.Node),
        ];
        var own = Screen.RectOf(panel.Node);
        foreach (var (what, node) in around)
            if (
                panel.Bubble.Enabled
                && node.IsActiveInHierarchy
                && !lifted.Any(each => each.IsWithin(node) || node.IsWithin(each))
                && Shares(own, Screen.RectOf(node))
            )
                return $"its tooltip at {own} lies on {what} at {Screen.RectOf(node)}";
        (string What, Rect Rect)[] kept =
        [
            .. name.Node.IsActiveInHierarchy && name.Text.Length > 0
                ? [($"the acting doctor's name \"{name.PlainText}\"", TextRect(name))]
                : Array.Empty<(string, Rect)>(),
            .. target is { Node.IsActiveInHierarchy: true }
                ?
                [
                    ($"the target {target.HealthCondition?.Name}", Screen.RectOf(target.Node)),
                    ($"the target's name {target.HealthCondition?.Name}", Screen.RectOf(target.NamePlate)),
                ]
                : Array.Empty<(string, Rect)>(),
        ];
        foreach (var (what, rect) in kept)
        {
            if (
                pointer is not null
                && what.StartsWith("the acting", StringComparison.Ordinal)
                && Shares(Screen.RectOf(pointer), rect)
            )
                return $"its arrow at {Screen.RectOf(pointer)} lies on {what} at {rect}";
            foreach (
                var drawn in bubbles.Select(shown => Screen.RectOf(shown.Node)).Where(drawn => Shares(drawn, rect))
            )
                return $"a tooltip at {drawn} lies on {what} at {rect}";
        }
        return null;
    }

    // The rectangle of a label that its text takes, on the screen.
    private static Rect TextRect(Label label)
    {
        var box = Screen.RectOf(label.Node);
        var width = Math.Min(box.Width, label.PreferredWidth * Screen.ScaleFactor);
        var column = (int)label.Align % 3;
        return new Rect(
            new Vector2(box.Min.X + (box.Width - width) * column / 2, box.Min.Y),
            new Vector2(width, box.Height)
        );
    }

    private static bool Shares(Rect one, Rect other) =>
        one.Intersect(other) is { IsEmpty: false } shared
        && shared.Width * shared.Height > Overlap * Screen.ScaleFactor * Screen.ScaleFactor;

    private static IEnumerable<Node> InMatch(StageHud hud, StageManager match)
    {
        foreach (var side in hud.StageTopPanel.Node.Children)
            if (side.Name.StartsWith("StageTopPanel_", StringComparison.Ordinal))
                yield return side;
        foreach (var squad in new[] { DoctorsStageManager.CONTAINER_ID_USER, DoctorsStageManager.CONTAINER_ID_AI })
        foreach (var card in hud.CardsPanel.GetCardContainerById(squad).CurrentStackUI)
            yield return card.Node;
        foreach (var system in match.HealthConditionPanel?.Biomap.AllSystems ?? [])
            if (system.IsZoom)
                foreach (var disease in system.AllNodes)
                {
                    yield return disease.Node;
                    yield return disease.NamePlate;
                }
    }

    private static Node? Lying(QLTooltip panel, IEnumerable<Node> nodes)
    {
        var bubble = Screen.RectOf(panel.Node);
        return nodes
            .Where(node => node.IsAlive() && node.IsActiveInHierarchy)
            .FirstOrDefault(node =>
                bubble.Intersect(Screen.RectOf(node)) is { IsEmpty: false } shared
                && shared.Width * shared.Height > Overlap * Screen.ScaleFactor * Screen.ScaleFactor
            );
    }

    private static string? Unreadable(Label label, TutorialStep step) =>
        label.Text.Length == 0 ? null
        : label.IsOverflowing ? $"{step.StepId}: \"{label.PlainText}\" does not fit {label.Node.Path}"
        : !OnScreen(Screen.RectOf(label.Node)) ? $"{step.StepId}: \"{label.PlainText}\" is off the screen"
        : null;

    private static bool OnScreen(Rect rect) => Screen.Rect.Contains(rect.Min) && Screen.Rect.Contains(rect.Max);
}
