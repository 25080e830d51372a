namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// One body system's nodes. Zoomed in, they stand at their places, full size, with their links; zoomed out, they wait
/// small on the anchors, the diseases held first.
/// </summary>
public class HealthConditionSystemBase : Component
{
    private const float ParkedScale = 0.6f;

    private bool isZoom = true;

    public required SystemName SystemName { get; init; }

    /// <summary>Where the nodes wait while zoomed out; without it they stay where they are.</summary>
    public BiomapZoomOutAnchorPanel? AnchorPanel { get; init; }

    /// <summary>In a killing match, the system's diseases are shielded.</summary>
    public bool Shielded { get; init; }

    public List<HealthConditionLinkBase2D>? AllLink { get; set; } = [];

    public List<HealthConditionNodeBase2D> AllNodes { get; set; } = [];

    public CanvasGroup? SystemCanvasGroup { get; private set; }

    public bool InitDone { get; private set; }

    public bool IsZoom => isZoom;

    public void Init()
    {
        SystemCanvasGroup = Node.GetOrAdd<CanvasGroup>();
        AllNodes = HealthConditionPanel.GetAllHealthConditionForSceneObject(Node, []);
        InitDone = true;
    }

    /// <summary>Lets the player pick the system's diseases, or not.</summary>
    public void SetEnable(bool enable)
    {
        SystemCanvasGroup ??= Node.GetOrAdd<CanvasGroup>();
        SystemCanvasGroup.Interactable = enable;
        SystemCanvasGroup.BlocksRaycasts = enable;
    }

    /// <summary>Whether the group shows a node; every node, unless a kind of group says otherwise.</summary>
    public virtual bool CheckIfNodeVisible(HealthConditionNodeBase2D healthConditionNode) => true;

    public HealthConditionNodeBase2D? GetNodeByName(string name) => AllNodes.FirstOrDefault(node => node.Name == name);

    public void ZoomIn(bool selectedSystem, float speed)
    {
        foreach (var link in AllLink ?? [])
            link.SetVisibility(selectedSystem, speed);
        foreach (var node in AllNodes)
            node.SetFocus(selectedSystem, speed, false);

        if (!isZoom)
        {
            foreach (var node in AllNodes.Where(node => node.Visible))
            {
                if (
                    AnchorPanel?.AllAnchors.FirstOrDefault(anchor => anchor.AffiliatedBiomapNode == node)
                    is not { } anchor
                )
                    continue;
                anchor.AffiliatedBiomapNode = null;
                Move(
                    node,
                    speed,
                    () => node.Node.LocalPosition = node.CurrentPosition,
                    () => node.Node.TweenLocalPosition(node.CurrentPosition, speed)
                );
                node.Node.ScaleTo(node.CurrentScale, speed);
            }
        }
        isZoom = true;
    }

    /// <summary>Parks the nodes on the anchors: held diseases first, then those that can be hit, then locked ones.</summary>
    public void ZoomOut(float speed, bool force)
    {
        foreach (var link in AllLink ?? [])
            link.SetVisibility(false, speed);
        foreach (var node in AllNodes)
            node.SetFocus(false, speed, false);

        if (AnchorPanel is { } panel)
        {
            var order = AllNodes
                .OrderByDescending(node => Is(node, AvailabilityState.Purchased) && !HasStruck(node))
                .ThenByDescending(node => Is(node, AvailabilityState.Purchased) && HasStruck(node))
                .ThenByDescending(node => Is(node, AvailabilityState.Available))
                .ThenByDescending(node => Is(node, AvailabilityState.Locked));
            foreach (var anchor in panel.AllAnchors)
                anchor.AffiliatedBiomapNode = null;
            foreach (var node in order.Where(node => node.Visible))
            {
                // A scene with too few anchors leaves the rest of the nodes where they are.
                if (panel.AllAnchors.FirstOrDefault(anchor => anchor.AffiliatedBiomapNode is null) is not { } anchor)
                    break;
                var target = anchor.Node.Position;
                Move(node, speed, () => node.Node.Position = target, () => node.Node.TweenPosition(target, speed));
                node.Node.ScaleTo(ParkedScale, speed);
                anchor.AffiliatedBiomapNode = node;
            }
        }
        isZoom = false;

        static bool Is(HealthConditionNodeBase2D node, AvailabilityState state) => node.NodeState?.State == state;

        static bool HasStruck(HealthConditionNodeBase2D node) => node.HealthCondition?.ActivatedOnSystemTurn == true;
    }

    /// <summary>Moves a node, at once when given no time, after stopping whatever moved it before.</summary>
    private static void Move(HealthConditionNodeBase2D node, float speed, Action now, Func<Tween> tween)
    {
        Tweens.Kill(node.MovementId);
        node.Node.KillTweens();
        if (speed > 0)
            tween().SetEase(Ease.OutExpo).SetId(node.MovementId);
        else
            now();
    }
}
