using System.Globalization;

namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// One disease on the map, named after it: its icon and tier, a gauge of both sides' progress towards capturing it (the
/// player's from the left, the opponent's from the right), each side's lock, and colours that tell whether it can be
/// hit and who holds it. It grows while its body system is zoomed in, and takes taps.
/// </summary>
public sealed partial class HealthConditionNodeBase2D : Component, IPointerClickHandler, IThemeColored
{
    /// <summary>Shares of the gauge closer than this, in percent, are drawn as equal halves.</summary>
    public const float GaugeEnablePercent = 20;

    /// <summary>Whether each side's half of the gauge follows the disease's health for it; off in a tutorial's stages.</summary>
    public static bool UseGaugeMode { get; set; } = true;

    private const float FocusedLockSize = 0.75f;

    private bool isAwake;
    private HealthConditionNodeState? previousNodeState;
    private HealthConditionNodeState? currentNodeState;
    private float lastUserDamage = -1;
    private float lastOpponentDamage = -1;
    private Vector3 startPos;
    private Vector3 startScale = Vector3.One;

    /// <summary>Raised after a change of state that was shown with a positive speed.</summary>
    public event Action<HealthConditionNodeBase2D>? OnStateChange;

    /// <summary>Raised by a tap.</summary>
    public event Action? OnClick;

    public required Image BackImage { get; init; }
    public required Image ProgressBack { get; init; }
    public required Image IconImage { get; init; }
    public required Image SelectedImage { get; init; }
    public required Image GlowOver { get; init; }
    public required Image GlowImage { get; init; }
    public required Image TierBack { get; init; }
    public required Image TierBorder { get; init; }
    public required Label TierText { get; init; }

    /// <summary>The disease's name, under the node; shown while its body system is zoomed in.</summary>
    public required Label NameText { get; init; }

    /// <summary>What holds the name.</summary>
    public required Node NamePlate { get; init; }

    /// <summary>Rises from the node when the disease is healed.</summary>
    public required Label HealText { get; init; }

    /// <summary>Marks a strike on capture that has not been dealt yet.</summary>
    public required Image ActivateIcon { get; init; }

    public required Node ProgressBarTopArrow { get; init; }
    public required Image ProgressBarLeft { get; init; }
    public required Image ProgressBarRight { get; init; }

    /// <summary>The player's lock, which keeps the opponent off the disease.</summary>
    public required Image LockIconUser { get; init; }

    /// <summary>The opponent's lock, which keeps the player off the disease.</summary>
    public required Image LockIconOpponent { get; init; }

    /// <summary>The ring that turns round the selected node.</summary>
    public required Image DiagnosisHighlight { get; init; }

    /// <summary>Where the links attach.</summary>
    public required Node HealthConditionNodeSceneObject { get; init; }

    /// <summary>Scene path of an outside object that a link may point at; empty for none.</summary>
    public string ObjectToFollowPath { get; init; } = "";

    public Color BackImageUserActivatedColor { get; init; }
    public Color BackImageOpponentActivatedColor { get; init; }
    public Color BackImageUserPurchasedColor { get; init; }
    public Color BackImageOpponentPurchasedColor { get; init; }

    /// <summary>The disc while the disease can be hit; the theme's.</summary>
    public Color BackImageAvailableColor { get; private set; }

    /// <summary>The disc while the disease cannot be hit yet, or is locked; the theme's.</summary>
    public Color BackImageLockedColor { get; private set; }

    public Color IconImagePurchasedColor { get; init; }
    public Color IconImageAvailableColor { get; init; }
    public Color IconImageLockColor { get; init; }
    public Color GlowImageUserPurchasedColor { get; init; }
    public Color GlowImageOpponentPurchasedColor { get; init; }
    public Color GlowImageAvailableColor { get; init; }
    public Color GlowImageLockColor { get; init; }

    public Disease? HealthCondition { get; private set; }

    /// <summary>The match the disease belongs to; none until the node is bound.</summary>
    public Stage? Stage { get; private set; }

    /// <summary>Whether the player holds the disease, as the match records it.</summary>
    public bool IsUserPurchased =>
        HealthCondition is { } disease && Stage is { } stage && stage.ConditionManager.IsHeldBy(disease, stage);

    /// <summary>The nodes of the diseases that list this one among their prerequisites.</summary>
    public List<HealthConditionNodeBase2D> AllNodeWithPrerequises { get; set; } = [];

    /// <summary>The nodes of this disease's prerequisites.</summary>
    public List<HealthConditionNodeBase2D> AllPrerequisesNode { get; set; } = [];

    public Node? ObjectToFollow { get; private set; }

    public float UserDamage { get; private set; }

    public float OpponentDamage { get; private set; }

    /// <summary>The disease is locked against the player, by the opponent.</summary>
    public bool IsLockUserDiseaseEffect { get; private set; }

    /// <summary>The disease is locked against the opponent, by the player.</summary>
    public bool IsLockOpponentDiseaseEffect { get; private set; }

    /// <summary>The node's place while its body system is zoomed in.</summary>
    public Vector3 CurrentPosition { get; private set; }

    /// <summary>The scale the node returns to when its body system is zoomed in.</summary>
    public float CurrentScale { get; private set; } = 1;

    /// <summary>Whether the node takes a place when its body system is zoomed out.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>A memo of the state computation, cleared at the start of each refresh.</summary>
    public HealthConditionNodeState? KeepRecursiveNodeState { get; set; }

    public HealthConditionNodeState? NodeState => currentNodeState;

    public string Name => Node.Name;

    public bool IsAvailableForHit => currentNodeState?.State == AvailabilityState.Available && !IsLockUserDiseaseEffect;

    public bool IsAvailableForSelection => !IsLockUserDiseaseEffect;

    /// <summary>Binds the node to its disease and draws it locked and unfocused. Without a disease it hides.</summary>
    public void Init(Disease? disease, Stage stage)
    {
        if (disease is null)
        {
            Node.SetActive(false);
            return;
        }

        Awake();
        OnClick = null;
        (lastUserDamage, lastOpponentDamage) = (-1, -1);
        (HealthCondition, Stage) = (disease, stage);
        (IsLockUserDiseaseEffect, IsLockOpponentDiseaseEffect) = (false, false);
        (LockIconUser.Enabled, LockIconOpponent.Enabled) = (false, false);
        Node.SetActive(true);
        GlowImage.Enabled = true;
        ActivateIcon.Alpha = 1;
        ActivateIcon.Enabled = true;
        currentNodeState = new HealthConditionNodeState { State = AvailabilityState.Locked };
        previousNodeState = null;
        TierText.Text = disease.DiseaseMetaData.DiseaseTier.ToString(CultureInfo.InvariantCulture);
        NameText.Text = disease.DisplayName;
        IconImage.Sprite = GameManager.Instance.GetSpriteFromHealthCondition(Name);
        ObjectToFollow = string.IsNullOrEmpty(ObjectToFollowPath) ? null : World.Current.Root.Find(ObjectToFollowPath);

        SetState(currentNodeState, 0, force: true);
        UpdateHealthBar(0);
        isFocus = false;
        lastFocusNodeState = null;
        SetFocus(false, 0, force: true);
    }

    /// <summary>Forgets the last match's disease, and shows the node again, ready to be bound.</summary>
    public void Unbind()
    {
        (HealthCondition, Stage) = (null, null);
        (currentNodeState, previousNodeState, KeepRecursiveNodeState) = (null, null, null);
        (IsLockUserDiseaseEffect, IsLockOpponentDiseaseEffect) = (false, false);
        OnClick = null;
        Node.SetActive(true);
    }

    /// <summary>Shows a state. An unchanged look is left alone unless forced.</summary>
    public void SetState(HealthConditionNodeState record, float speed, bool force)
    {
        UpdateDamage(false, speed * 0.5f);
        if (HealthCondition is { } disease && Stage is { } stage)
        {
            if (IsLockOpponentDiseaseEffect && !disease.IsLockedForPlayer(stage.Opponent))
                UpdateLock();
            if (IsLockUserDiseaseEffect && !disease.IsLockedForPlayer(stage))
                UpdateLock();
        }

        previousNodeState = currentNodeState;
        if (
            record.ShowSelected == record.LastShowSelected
            && currentNodeState is { } current
            && current.LooksLike(record)
            && !force
        )
            return;

        currentNodeState = record;
        var state = record.State;
        if (record.ShowSelected)
            record.State = AvailabilityState.Purchased;
        record.LastShowSelected = record.ShowSelected;

        UpdateActivateIcon(record);
        ApplyLook(record.State, speed);

        record.State = state;
        if (speed > 0)
            OnStateChange?.Invoke(this);
    }

    /// <summary>Brings the node forward, above its neighbours, while it is a target to choose.</summary>
    public void SetInFront() => Node.LocalPosition = Node.LocalPosition with { Z = -5 };

    public void SetInBack() => Node.LocalPosition = Node.LocalPosition with { Z = 0 };

    public void OnPointerClick(PointerEvent pointer) => OnClick?.Invoke();

    /// <summary>Puts the node back where and as large as the scene placed it.</summary>
    public void Dispose()
    {
        Tweens.Kill(MovementId);
        Node.KillTweens();
        if (isAwake)
        {
            Node.LocalPosition = startPos;
            Node.LocalScale = startScale;
        }
        OnClick = null;
        OnStateChange = null;
    }

    /// <summary>The id of the node's movement tweens.</summary>
    public string MovementId => "Movement_" + Name;

    protected override void OnCreate() => Awake();

    protected override void OnDispose() => Tweens.Kill(MovementId);

    private void Awake()
    {
        if (isAwake)
            return;

        isAwake = true;
        ProgressBarLeft.FillAmount = 0;
        ProgressBarRight.FillAmount = 0;
        DiagnosisHighlight.Enabled = false;
        startPos = Node.LocalPosition;
        CurrentPosition = startPos;
        startScale = Node.LocalScale;
    }
}
