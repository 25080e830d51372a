namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// Names every panel and control of the match screen. It has no behaviour of its own: the match reaches each panel
/// through it, and every panel stays in the scene from one match to the next.
/// </summary>
public sealed class StageHud : Component
{
    /// <summary>Switched off to make the whole display unclickable.</summary>
    public required Canvas Raycaster { get; init; }

    /// <summary>The body systems' bars; null until the scene holds them.</summary>
    public AnatomyPanel? AnatomyPanel { get; init; }

    public required StackPanel CardsPanel { get; init; }

    /// <summary>The target overlay; null until the scene holds it.</summary>
    public UserInputPanel? UserInputPanel { get; init; }

    /// <summary>Dims the display while an ability charges.</summary>
    public required Image CurvedCanvasHiddingImage { get; init; }

    /// <summary>A layer above the body and the display, for what a body system's turn lifts.</summary>
    public required Canvas CurvedCanvasTopCanvas { get; init; }

    /// <summary>Builds a fresh <see cref="stage.EndStagePanel"/>: a mission's rewards, for the content of a message.</summary>
    public required Func<Node> EndStagePanel { get; init; }

    /// <summary>Builds a fresh <see cref="stage.EndStageArenaPanel"/>.</summary>
    public required Func<Node> EndStageArenaPanel { get; init; }

    /// <summary>Builds a fresh <see cref="stage.EndStageBlitzPanel"/>.</summary>
    public required Func<Node> EndStageBlitzPanel { get; init; }

    /// <summary>Builds a fresh <see cref="stage.GameEventPanel"/>, for the content of a message.</summary>
    public required Func<Node> GameEventPanel { get; init; }

    /// <summary>The banner of a new wave, or of opponents who join.</summary>
    public required Node WavePanel { get; init; }

    public required Label WaveText { get; init; }

    public required StageTopPanel StageTopPanel { get; init; }

    /// <summary>The parent of the in-stage chat room.</summary>
    public required Node ChatRoomPlaceHolder { get; init; }

    /// <summary>The row of speed, automatic play and settings, which tutorials switch off and on.</summary>
    public required Canvas ButtonMenu { get; init; }

    public required GenericButton FastForwardButton { get; init; }

    public required GenericButton AutoButton { get; init; }

    public required GenericButton SettingButton { get; init; }

    public required TurnPanel TurnPanel { get; init; }

    /// <summary>The developer's overlay, which only a developer's match shows.</summary>
    public Node? DeveloperOverlay { get; init; }
}
