using zudeviduduvoze.commonscripts.messagemanager;

namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// A disease of the map that stands in the scene: a glass ball with a glowing core, a border ring, a disc behind it
/// and its icon, wrapped in a field of force while it is blocked, and drifting slowly about where the scene put it.
/// Its look follows the same state record as a node of the flat map.
/// </summary>
public abstract partial class HealthConditionNodeBase : Component
{
    private const string LockIconName = "LockedIcon";
    private const float IconShare = 0.6f;

    private MeshRenderer? ballRenderer;
    private MeshRenderer? borderRenderer;
    private Tween? hideTween;
    private Tween? highlightDelay;
    private Tween? highlightAnimation;
    private Gradient? ownRainbowTexture;
    private float blockedBrightness;
    private float exclusiveBrightness;
    private float treatmentBrightness;

    /// <summary>Raised by <see cref="NodeClicked"/> when the disease can be picked.</summary>
    public event Action<HealthConditionNodeBase>? Clicked;

    /// <summary>The ball: a figure whose renderer carries the core's material and the glass's, and the click relay.</summary>
    public required Node HealthConditionNodeSceneObject { get; init; }

    public Node? HealthConditionBorderSceneObject { get; init; }

    public Image? IconSpriteRenderer { get; init; }

    public Image? CircleBorder { get; init; }

    public Image? CircleBack { get; init; }

    public Image? DiffBack { get; init; }

    public Label? DiffText { get; init; }

    /// <summary>A turning highlight; its picture is the first image on it or under it.</summary>
    public Node? DiagnosisHighlight { get; init; }

    public Image? DiagnosisNegative { get; init; }

    public Image? DiagnosisNegativeBack { get; init; }

    public ParticleSystem? TreatmentParticle { get; init; }

    public ForceField? Shield { get; init; }

    public BiomapNodeImpactTooltipPanel? tooltipImpactContent { get; init; }

    /// <summary><see cref="HealthConditionType.None"/> for a node that stands for a whole body system.</summary>
    public HealthConditionType HealthConditionType { get; init; } = HealthConditionType.Disease;

    public string ObjectToFollowPath { get; init; } = "";

    public Material? HealthConditionGlassBallMaterial { get; init; }

    public Material? HealthConditionNodeSelectedMaterial { get; init; }

    public Material? BlockedByShieldMaterial { get; init; }

    public Material? PathExclusiveToPlayerShieldMaterial { get; init; }

    public Material? ShieldBlockedByTreatmentMaterial { get; set; }

    public Gradient? HealthConditionNodeGlassBallRainbowAvailableTexture { get; init; }

    /// <summary>The match whose conditions the node shows; the scene's controller when not set.</summary>
    public IStageView? StageManager
    {
        get => field ?? IStageView.Of(this);
        set;
    }

    public HealthConditionBase? HealthCondition { get; private set; }

    public HealthConditionNodeState? currentNodeState { get; private set; }

    public bool IsSelected { get; private set; }

    public bool isAwake { get; private set; }

    public bool isStarted { get; private set; }

    public Sprite? defaultIcon { get; private set; }

    public Sprite? lockIcon { get; private set; }

    public Material? HealthConditionNodeSceneObjectMaterial { get; private set; }

    public Material? HealthConditionBorderSceneObjectMaterial { get; private set; }

    public Material? HealthConditionForceFieldMaterial { get; private set; }

    public ShieldType CurrentShieldType { get; private set; }

    public float brightnessForShield { get; private set; } = 1.65f;

    public float currentDiff { get; private set; }

    public float diagnosisNegativeAlphaValue { get; private set; }

    public Node? ObjectToFollow { get; private set; }

    public HealthConditionNodeClick? ClickRelay { get; private set; }

    public string Name => Node.Name;

    public bool Visible => visible;

    public HealthConditionNodeState? NodeState => currentNodeState;

    /// <summary>The ball's renderer, whose bounds the icon and the links measure.</summary>
    public MeshRenderer? BallRenderer => ballRenderer;

    private bool visible = true;

    private Image? highlightSprite;

    /// <summary>Binds the node to a condition and shows its current state at once.</summary>
    public void Init(HealthConditionBase healthCondition)
    {
        Create();
        HealthCondition = healthCondition;
        if (!string.IsNullOrEmpty(ObjectToFollowPath))
            ObjectToFollow = World.Current.Root.Find(ObjectToFollowPath);
        if (currentNodeState is { } state)
            SetState(state, 0, force: true);

        if (
            healthCondition.StageLocked
            && ClickRelay is { } relay
            && HealthConditionNodeSceneObject.Get<QLTooltipAnchor>() is null
        )
            relay.Node.Add(
                new QLTooltipAnchor
                {
                    TooltipInfo = new MessageTooltip
                    {
                        Title = Ui.Text("HealthConditionPanel.Node.StageLocked.Title"),
                        Description = Ui.Text("HealthConditionPanel.Node.StageLocked.Desc"),
                        ToolTipPosition = QLTooltipPosition.FollowMouse,
                        StyleName = MessageStyles.TooltipSimple,
                    },
                }
            );
    }

    /// <summary>Lists the condition's impact on each body system in the tooltip.</summary>
    public void UpdateTooltipImpact() => tooltipImpactContent?.Init(HealthCondition);

    /// <summary>Lets the ball take clicks, or not.</summary>
    public void IsSelectable(bool isSelectable)
    {
        if (ClickRelay is { } relay)
            relay.Activate = isSelectable;
    }

    /// <summary>Passes a click on when the disease can be picked: not locked, blocked or shielded.</summary>
    public void NodeClicked()
    {
        var relayActive =
            HealthConditionType != HealthConditionType.Disease || SystemNode()?.ClickRelay is { Activate: true };
        if (
            relayActive
            && currentNodeState
                is not {
                    State: AvailabilityState.Locked
                        or AvailabilityState.BlockedByTreatment
                        or AvailabilityState.BlockedByPlayer,
                }
            && currentNodeState is not { Shielded: true }
        )
            Clicked?.Invoke(this);
    }

    /// <summary>Sizes the icon to three fifths of the ball, keeping its proportions. A missing picture is left alone.</summary>
    public void SetIconSize()
    {
        if (IconSpriteRenderer is not { Sprite: not null } icon || BallSize() is not { } ball)
            return;

        var sprite = icon.Node.Size;
        if (sprite.X <= 0 || sprite.Y <= 0)
            return;

        var scale = MathF.Min(ball.X * IconShare / sprite.X, ball.Y * IconShare / sprite.Y);
        icon.Node.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>The ball's width and height in the space of the icon's parent; null without a ball or an icon.</summary>
    private Vector2? BallSize()
    {
        if (ballRenderer is null || IconSpriteRenderer?.Node.Parent is not { } parent)
            return null;

        var size = ballRenderer.Mesh.Bounds.Size * ballRenderer.Node.WorldScale / parent.WorldScale;
        return new Vector2(size.X, size.Y);
    }

    /// <summary>The system node of the node's group.</summary>
    private BiomapSystemNode? SystemNode() =>
        this as BiomapSystemNode
        ?? Node.Parent?.GetAllInChildren<BiomapSystemNode>(includeInactive: true).FirstOrDefault();

    protected override void OnCreate() => Create();

    protected override void OnFirstUpdate()
    {
        startPos = Node.LocalPosition;
        isStarted = true;
        StartMovement(-1, true, true, true, Ease.InOutQuad);
    }

    protected override void OnDispose()
    {
        Tweens.Kill(MovementId);
        Tweens.Kill(NextMovementId);
    }

    /// <summary>Takes the node's parts in hand and shows it locked, or held for a system's node. Runs once.</summary>
    private void Create()
    {
        if (isAwake)
            return;

        isAwake = true;
        OnCreateNode();
    }

    /// <summary>The creation of the node; a derived node sets its own values first.</summary>
    protected virtual void OnCreateNode()
    {
        lockIcon = StageManagerIcon(LockIconName);
        ClickRelay = HealthConditionNodeSceneObject.GetInChildren<HealthConditionNodeClick>(includeInactive: true);
        ballRenderer = HealthConditionNodeSceneObject.GetInChildren<MeshRenderer>(includeInactive: true);
        HealthConditionNodeSceneObjectMaterial = ballRenderer?.Materials.FirstOrDefault(material =>
            !material.Shader.Name.Contains("glass", StringComparison.OrdinalIgnoreCase)
            && !material.Shader.Name.Contains("glow", StringComparison.OrdinalIgnoreCase)
        );
        borderRenderer = HealthConditionBorderSceneObject?.GetInChildren<MeshRenderer>(includeInactive: true);
        HealthConditionBorderSceneObjectMaterial = borderRenderer?.Material;

        if (Shield is { } shield)
        {
            HealthConditionForceFieldMaterial = shield.Material;
            ShieldBlockedByTreatmentMaterial = shield.Material;
            shield.SwitchOff();
            blockedBrightness = BlockedByShieldMaterial?.GetFloat("_Brightness") ?? 0;
            exclusiveBrightness = PathExclusiveToPlayerShieldMaterial?.GetFloat("_Brightness") ?? 0;
            treatmentBrightness = ShieldBlockedByTreatmentMaterial.GetFloat("_Brightness");
        }

        highlightSprite = DiagnosisHighlight?.GetInChildren<Image>(includeInactive: true);
        defaultIcon = IconSpriteRenderer?.Sprite;
        SetIconSize();
        ownRainbowTexture = HealthConditionGlassBallMaterial?.GetRamp("_RainbowTex");

        currentNodeState = new HealthConditionNodeState
        {
            State =
                HealthConditionType == HealthConditionType.None
                    ? AvailabilityState.Purchased
                    : AvailabilityState.Locked,
        };
        DiagnosisNegative?.Node.SetActive(false);
        DiagnosisNegativeBack?.Node.SetActive(false);
        SetDifferential(0, 0);
    }

    private static Sprite? StageManagerIcon(string name) =>
        zudeviduduvoze.morvex.stage.StageManager.GetHealthConditionIconByName(name);
}
