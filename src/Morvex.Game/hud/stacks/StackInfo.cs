namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>
/// Describes one thing that the card panel can show: a doctor, a body system on the timeline, or a card. It is shared
/// by reference, so a change shows at the next refresh.
/// </summary>
public sealed class StackInfo
{
    public const string DoctorType = "Ability";

    public const string DiseaseType = "Disease";

    /// <summary>The doctor's id, or the name of the body system or condition.</summary>
    public string CardId { get; set; } = "";

    public string CardName { get; set; } = "";

    public string CardDescription { get; set; } = "";

    /// <summary>"Ability" for a doctor, "Disease" for a card, "Timeline" for a body system.</summary>
    public string CardType { get; set; } = "";

    public string CardContainerId { get; set; } = "Cards";

    /// <summary>What the stack stands for: a doctor, a boxed system name or a card. It is matched by identity.</summary>
    public object? CardObject { get; set; }

    /// <summary>A doctor's portrait, a system's icon, or a card's background.</summary>
    public Sprite? CardBackImage { get; set; }

    /// <summary>A doctor's full figure, or a card's front.</summary>
    public Sprite? CardImage { get; set; }

    /// <summary>The doctor's figure; null until it is loaded, and again once it has been destroyed.</summary>
    public Node? StackModel3d
    {
        get => field.IsAlive() ? field : null;
        set;
    }

    public Animator? StackModelAnimator => StackModel3d?.Get<Animator>();

    public Color StackColor { get; set; }

    /// <summary>The colour behind the portrait in its side's column.</summary>
    public Color StackCharacterColor { get; set; }

    public Color StackTimelineColor { get; set; }

    public Color StackTimelineColor2 { get; set; }

    /// <summary>The cooldown last shown; for a doctor, the turn meter in percent.</summary>
    public float CardCooldown { get; set; }

    /// <summary>The lower it is, the sooner the doctor acts.</summary>
    public float CardOrder { get; set; }

    public List<StackAbility> CardAbilities { get; set; } = [];

    /// <summary>Only the first is shown.</summary>
    public List<StackMastery> CardMasteries { get; set; } = [];

    public Sprite? CardBorderImage { get; set; }

    /// <summary>The history panel that records the card when it is played; none when empty.</summary>
    public string? CardHistoryPanelName { get; set; }

    public Sprite? CardCategoryIcon { get; set; }

    /// <summary>The body system that a card belongs to; a card without one belongs to every system.</summary>
    public string? CardCategory { get; set; }

    /// <summary>Whether a card is shown as belonging to the selected system; its view writes it.</summary>
    public bool CardCategoryAvailable { get; set; }

    /// <summary>A played card is recorded in its history with a bar of its progress.</summary>
    public bool CardShowProgress { get; set; }

    public bool CardIsDraggableWhenUnavailable { get; set; }

    /// <summary>A played card's progress, in percent.</summary>
    public float CardProgress { get; set; }

    /// <summary>Cards are ordered by it, and lit once the cost value reaches it.</summary>
    public int CardCost { get; set; }

    /// <summary>The pool entry from which a card's view is taken.</summary>
    public string CardTemplateName { get; set; } = "";

    public override string ToString() => $"{CardContainerId}/{CardId}";
}
