namespace zudeviduduvoze.commonscripts.stacks.characters;

// Each doctor's figure has a box of its own, which waits off screen and slides in for its turn.
public sealed partial class StackUICharacterSelectedPanel
{
    private const float SlideTime = 0.5f;

    // How far a figure turns towards the patient.
    private static readonly float Turned = float.DegreesToRadians(18);

    private readonly Dictionary<StackInfo, Node> boxes = [];
    private readonly List<Node> boxesInView = [];
    private CharacterUI? lastCharacter;

    /// <summary>The parent of the boxes.</summary>
    public required Node BoxLayer { get; init; }

    /// <summary>A box while it waits off screen.</summary>
    public required Place StartAnchorPoint { get; init; }

    /// <summary>Where along x the first box in view stands, and where the next ones do.</summary>
    public required IReadOnlyList<float> AllAnchorPoint { get; init; }

    public void SetCharacterInBox(StackInfo stack)
    {
        if (stack.StackModel3d is not { } model)
            return;

        if (!boxes.TryGetValue(stack, out var box))
            boxes[stack] = box = BoxLayer.Add(new Node($"{stack.CardId}Box", StartAnchorPoint));
        // A doctor of a world unit or less stands as tall as any; a wider one, with its arms or props out, is drawn
        // smaller, so that it stays within its corner, beside the turn strip and the panel, as turned.
        var size = model.GetInChildren<Figure>(includeInactive: true)?.Model.Bounds.Size ?? Vector3.One;
        var width = size.X * MathF.Cos(Turned) + size.Z * MathF.Sin(Turned);
        Utils.FitColliderToParent(box, model, FitType.Top, room: new Vector2(MathF.Max(1, width), 2));
        model.LocalEulerAngles = new Vector3(0, -float.RadiansToDegrees(Turned), 0);
    }

    /// <summary>Slides the doctor's figure in, beside those that are in view already.</summary>
    public void ShowCharacter(CharacterUI character)
    {
        SetCharacterInBox(character.StackInfo);
        if (!boxes.TryGetValue(character.StackInfo, out var box) || boxesInView.Contains(box))
            return;

        var x = AllAnchorPoint[Math.Min(boxesInView.Count, AllAnchorPoint.Count - 1)];
        boxesInView.Add(box);
        box.SetAsFirstSibling();
        Slide(box, x);
    }

    public void HideCharacter(CharacterUI character)
    {
        if (boxes.TryGetValue(character.StackInfo, out var box) && boxesInView.Remove(box))
            SendAway(box);
    }

    /// <summary>Has the acting doctor strike, and come to rest again.</summary>
    public void PlayAbility(StackAbility ability)
    {
        if (ability.AbilityCharacterImage is { } picture)
        {
            (CharacterImageAction.Sprite, CharacterImageAction.Alpha, CharacterImageAction.Enabled) = (
                picture,
                0,
                true
            );
            CharacterImageAction.TweenAlpha(1, Speed);
            CharacterImageAction.Node.Scaled(1.25f).TweenScale(1, Speed);
            CharacterImage.TweenAlpha(0, Speed);
        }
        if (
            CurrentCharacter?.StackInfo.StackModelAnimator is not { } animator
            || !animator.States.TryGetValue("Attack", out var attack)
        )
            return;

        animator.KillTweens();
        animator.CrossFade("Attack", 0.08f);
        Tweens.DelayedCall(attack.Length, () => animator.CrossFade("Idle", 0.5f), unscaled: false).SetTarget(animator);
    }

    private static Tween Slide(Node box, float x)
    {
        box.KillTweens();
        return box.TweenAnchoredPosition(box.AnchoredPosition with { X = x }, SlideTime);
    }

    private void SendAway(Node box) => Slide(box, StartAnchorPoint.Position.X).OnComplete(() => box.SetActive(false));

    private void SwapFigures(CharacterUI? leaving, CharacterUI? coming)
    {
        lastCharacter = leaving;
        // A new wave puts another doctor into the leaving one's portrait, so every box in view is sent away.
        boxesInView.ForEach(SendAway);
        boxesInView.Clear();
        if (coming is not null)
            ShowCharacter(coming);
    }

    private void FreeBoxes()
    {
        foreach (var box in boxes.Values)
        {
            foreach (var model in box)
                BoxLayer.Add(model.Hidden());
            box.Hidden().Destroy();
        }
        boxes.Clear();
        boxesInView.Clear();
    }
}
