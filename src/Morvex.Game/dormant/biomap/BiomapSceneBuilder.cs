/*
 * Builds the node tree of the disease map and wires its parts together. Build reads the flat map's
 * layout, and Group makes a system ball, its disease balls and the rods of each system, all
 * through the shared Node and Link methods. Labels and the tooltip go into a separate interface
 * layer, while the nodes in the map hold references to them. Rods are only named after their two
 * ends at first, so Connect must be called on a group after Build to join them. Node names
 * therefore act as keys and must not change between the two calls.
 */
namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// The disease map as it stands in the scene: for each body system a group with the system's own ball and its health
/// label, a glass ball for each disease at its place on the flat map, and rods between a disease and those it leads
/// to; the impact tooltip floats above them all.
/// </summary>
public static class BiomapSceneBuilder
{
    /// <summary>A disease's ball across, in canvas units.</summary>
    public const float BallSize = 92;

    /// <summary>A system's ball across.</summary>
    public const float SystemBallSize = 132;

    /// <summary>Where a system's ball stands: in the top left corner, clear of its diseases and the patient.</summary>
    public static readonly Vector2 SystemPlace = new(-760, 380);

    /// <summary>
    /// Scale of a rod across, on x and y; its z scale is the unit length instead, so thickness and
    /// length can change independently.
    /// </summary>
    private const float LinkThickness = 110;

    /// <summary>What the strongest diseases of the game data take from a system in the tooltip's hundred seconds.</summary>
    private const float StrongestImpact = 2.5f;

    /// <summary>The film of a ball's glass, and the brighter one of a disease that can be hit.</summary>
    private static readonly Gradient Rainbow = new(
        Color.Hex("#ff6ad5"),
        Color.Hex("#8a7bff"),
        Color.Hex("#35d6f5"),
        Color.Hex("#4fe08d"),
        Color.Hex("#ffc54d"),
        Color.Hex("#ff6ad5")
    );

    /// <summary>
    /// Starts and ends on the same colour, as the other ramp does, so no seam shows where the ends
    /// meet. Disease nodes receive it as a texture to switch to; system nodes do not.
    /// </summary>
    private static readonly Gradient AvailableRainbow = new(
        Color.Hex("#35d6f5"),
        Color.Hex("#9ff3ff"),
        Color.Hex("#ffffff"),
        Color.Hex("#9ff3ff"),
        Color.Hex("#35d6f5")
    );

    /// <summary>The map's root, the groups by system, and the interface layer that the labels and tooltip stand on.</summary>
    public sealed record Scene(
        Node Root,
        IReadOnlyDictionary<SystemName, BiomapSystem> Groups,
        Node Interface,
        BiomapNodeImpactTooltipPanel Tooltip
    )
    {
        /// <summary>
        /// The result holds the system's own ball as well as its diseases, since both components
        /// derive from the same base. Inactive nodes count too. A system for which no group was
        /// built makes the lookup throw.
        /// </summary>
        public IEnumerable<HealthConditionNodeBase> Nodes(SystemName system) =>
            Groups[system].Node.GetAllInChildren<HealthConditionNodeBase>(includeInactive: true);

        /// <summary>
        /// Finds the rods by their component, inactive ones included, and throws like Nodes for a
        /// system without a group.
        /// </summary>
        public IEnumerable<BiomapLink> Links(SystemName system) =>
            Groups[system].Node.GetAllInChildren<BiomapLink>(includeInactive: true);
    }

    /// <summary>
    /// Builds the groups of the given systems, each disease where the flat map puts it, and the rods between each
    /// disease and the diseases that list it as a prerequisite.
    /// </summary>
    public static Scene Build(IReadOnlyList<SystemName> systems, Func<string, IEnumerable<string>> prerequisites)
    {
        // Made before the groups because each disease node is given this one panel; they all share
        // it.
        var tooltip = Tooltip(out var tooltipPanel);
        var labels = new Node("Labels");
        // The layout decides what is built: a requested system that it lacks gets no group and no
        // error, and will be missing from Groups.
        var layout = DiseaseMapLayout.Read().Where(each => systems.Contains(each.System));
        var groups = new Dictionary<SystemName, BiomapSystem>();
        foreach (var (system, places) in layout)
            groups[system] = Group(system, places, prerequisites, labels, tooltipPanel);

        // The map's root takes only the group nodes; labels were collected in their own node while
        // the groups were built, so they do not scale or turn with the balls.
        var root = new Node("WorldMap") { groups.Values.Select(group => group.Node) };
        var overlay = new Node("Interface") { labels, tooltip };
        return new Scene(root, groups, overlay, tooltipPanel);
    }

    /// <summary>
    /// Builds one system's ball, diseases and rods, and adds its health label to the shared labels
    /// node as a side effect.
    /// </summary>
    private static BiomapSystem Group(
        SystemName system,
        IReadOnlyList<(string Disease, Vector2 At)> places,
        Func<string, IEnumerable<string>> prerequisites,
        Node labels,
        BiomapNodeImpactTooltipPanel tooltip
    )
    {
        var color = Look.Of(system);
        // The label's size comes back so that the anchor under the ball can match it. The anchor's
        // centre lies at -132 / 2 - 38 = -104; being 48 high it starts at -80, which is 14 below
        // the ball's edge at -66.
        var label = HealthLabel(system, color, out var anchorSize);
        labels.Add(label);
        var systemNode = Node(
            $"{system}Node",
            SystemPlace,
            SystemBallSize,
            GameManager.Instance.GetSpriteFromHealthCondition($"BiomapNode-{system}_Icon"),
            color,
            isSystem: true,
            anchor: new Node("HealthAnchor", Place.Center(anchorSize.X, anchorSize.Y).At(0, -SystemBallSize / 2 - 38)),
            label: label
        );
        // The list must be made at once: it is walked three times below, and a lazy query would
        // build a new set of balls on each pass, leaving rods and group with different nodes.
        var diseases = places
            .Select(place =>
                Node(
                    place.Disease,
                    place.At,
                    BallSize,
                    GameManager.Instance.GetSpriteFromHealthCondition(place.Disease),
                    color,
                    isSystem: false,
                    tooltip: tooltip
                )
            )
            .ToList();

        // Disease names must be unique within a system, or this throws.
        var byName = diseases.ToDictionary(node => node.Name);
        var rods = new Node("Links");
        // A rod is made only if the prerequisite is a disease of this same group; one from another
        // system, or absent from the map, is passed over silently. If B lists A, the rod is named
        // "A>B", prerequisite first, which is the form Connect takes apart.
        foreach (var node in diseases)
        foreach (var prerequisite in prerequisites(node.Name))
            if (byName.TryGetValue(prerequisite, out var start))
                rods.Add(Link($"{start.Name}>{node.Name}"));

        var group = new Node(system.ToString()) { rods, systemNode, diseases };
        // Add hands back the component, not the node; callers reach the tree through its Node
        // property.
        return group.Add(new BiomapSystem { SystemName = system });
    }

    /// <summary>Joins each rod of a group to its two balls, as the names of the rods say.</summary>
    public static void Connect(BiomapSystem group)
    {
        // Keyed by node name with the system's ball included, so no disease may be called like
        // that ball, such as "XNode" for a system X.
        var nodes = group
            .Node.GetAllInChildren<HealthConditionNodeBase>(includeInactive: true)
            .ToDictionary(node => node.Name);
        foreach (var link in group.Node.GetAllInChildren<BiomapLink>(includeInactive: true))
        {
            // "A>B" gives A as the start and B as the end. A disease name must not contain '>'
            // itself, and a node renamed since Build would make the lookup throw.
            var ends = link.Node.Name.Split('>');
            link.Init(nodes[ends[0]], nodes[ends[1]], null, null);
        }
    }

    /// <summary>
    /// Makes one ball, for a system or a disease, in three steps: load and colour the meshes, lay
    /// flat images behind and in front of them, then attach the component that drives them. Anchor
    /// and label are passed for systems only, the tooltip for diseases only.
    /// </summary>
    private static Node Node(
        string name,
        Vector2 at,
        float size,
        Sprite? icon,
        Color system,
        bool isSystem,
        Node? anchor = null,
        Node? label = null,
        BiomapNodeImpactTooltipPanel? tooltip = null
    )
    {
        var ball = Model.Load("Models/WorldMap/Ball").Instantiate().Scaled(size);
        ball.Name = "Ball";
        // The mesh itself takes the pointer, so a press counts on the ball and not on the whole
        // square of its node.
        ball.Require<Figure>().TakesPointer = true;
        var relay = ball.Add(new HealthConditionNodeClick());
        var renderer = ball.GetInChildren<MeshRenderer>()!;
        // Both materials are created for each ball, since the component changes them with the
        // node's state; a shared one would change every ball together.
        var glass = new Material(Shader.Glass).SetRamp("_RainbowTex", Rainbow).SetFloat("_RainbowInten", 0.9f);
        // Emission and reflection start at zero, so the overlay adds no glow until the component
        // raises them.
        var selected = new Material(Shader.Ghost)
            .SetColor("_Color", system)
            .SetFloat("_EmissiveIntensity", 0)
            .SetFloat("_ReflectionGlow", 0);
        // These are appended to the model's own material rather than replacing it. The same two
        // instances go to the component below, which is how its changes reach this ball.
        renderer.Materials.AddRange([selected, glass]);
        // Only a system's ball gets its fixed look here. A disease's look depends on whether it is
        // locked, available or purchased, so its colours are passed to the component instead.
        if (isSystem)
            renderer
                .Material.SetColor("_MainColor", system.Darker(0.35f))
                .SetColor("_GlowColor", system)
                .SetFloat("_GlowPower", 4)
                .SetFloat("_Albedo", 0.02f)
                .SetFloat("_Emission", 1.1f);

        var border = Model.Load("Models/WorldMap/Border").Instantiate().Scaled(size);
        var field = Model.Load("Models/WorldMap/Shield").Instantiate().Scaled(size);
        var fieldRenderer = field.GetInChildren<MeshRenderer>()!;
        // Replaces the material in the model's first slot, so the shield model must bring at least
        // one. This is the field shown at first; disease nodes also receive two others to swap in.
        fieldRenderer.Materials[0] = Field(Look.Good, 1.2f);

        // Children run from back to front: glow and dark disc, ball, border, then ring, icon and
        // badges. The glow's negative inset pushes it out past the ball by 0.28 of the size, about
        // 26 units for a disease of 92 and 37 for a system of 132.
        var node = new Node(name, Place.Center(size, size).At(at.X, at.Y))
        {
            new Node("Behind")
            {
                new SeenInDepth(),
                new Node("Glow", Place.Fill(-size * 0.28f))
                {
                    new Image(Shape.Spot, system.WithAlpha(isSystem ? 0.55f : 0.32f)) { RaycastTarget = false },
                },
                new Node("Back", Place.Fill(4)) { new Image(Shape.Circle, Color.Black) }.As(out var back),
            },
            ball,
            new Node("BorderMesh") { border },
            new Node("Front")
            {
                new SeenInDepth(),
                new Node("Ring", Place.Fill(-7))
                {
                    new Image(Shape.Ring(3) with { Glow = Color.White, GlowSize = 8 }, Color.White)
                    {
                        // The ring lies in front of the ball and would otherwise catch the press
                        // meant for it; the icon and glow are set the same way.
                        RaycastTarget = false,
                    },
                }.As(out var ring),
                new Node("Icon", Place.Center(64, 64)) { new Image(icon, Color.White) { RaycastTarget = false } }.As(
                    out var iconHolder
                ),
                new Node("Highlight", Place.Fill(-20), active: false)
                {
                    new Image(Shape.Hexagon.Outlined(3) with { Glow = system, GlowSize = 10 }, Color.White)
                    {
                        // Once shown, the highlight covers the whole ball, so it too has to let
                        // presses through.
                        RaycastTarget = false,
                    },
                }.As(out var highlight),
                new Node("NegativeBack", Place.TopRight(40, 40).At(6, 6), active: false)
                {
                    new Image(Shape.Circle, Look.Ink),
                }.As(out var negativeBack),
                new Node("Negative", Place.TopRight(40, 40).At(6, 6), active: false)
                {
                    new Image("Icons/Close", Look.Bad),
                }.As(out var negative),
                new Node("Diff", Place.Bottom(84, 32).At(0, -24), active: false)
                {
                    new Image(Shape.Rounded(16), Look.Ink.WithAlpha(0.85f)),
                    new Node("Text") { Ui.Line("", Look.SmallSize, FontWeight.Bold, Align.Center, Look.Bad) }.As(
                        out var diffText
                    ),
                }.As(out var diff),
            },
            new Node("Treatment", active: false)
            {
                new ParticleSystem(
                    new ParticleStyle
                    {
                        Rate = 14,
                        Speed = (20, 60),
                        Lifetime = (0.6f, 1.2f),
                        Size = 10,
                        Color = new Gradient(Look.Good, Look.Good.WithAlpha(0)),
                    }
                )
                {
                    // Activating the Treatment node alone emits nothing; the particles have to be
                    // started through the component's TreatmentParticle.
                    PlayOnActivate = false,
                },
            }.As(out var treatment),
            new Node("Shield") { field }.As(out var shieldHolder),
        };
        // As a child of the ball's node the anchor follows it through the scene, giving the label
        // on the interface layer a place to be matched to.
        if (anchor is not null)
            node.Add(anchor);

        var shield = shieldHolder.Add(new ForceField { Renderer = fieldRenderer });
        // The tree handed out nodes, while the component wants the images on them. Require makes a
        // missing image fail here, during the build, rather than later in use.
        var (backImage, ringImage, iconImage) = (
            back.Require<Image>(),
            ring.Require<Image>(),
            iconHolder.Require<Image>()
        );
        // Both kinds share the ball, border, ring, icon and shield. The highlight, negative mark,
        // difference badge and treatment particles are built for a system as well, but only a
        // disease's component receives them, so on a system they stay inactive as created.
        HealthConditionNodeBase component = isSystem
            ? new BiomapSystemNode
            {
                HealthConditionType = HealthConditionType.None,
                SystemHealthPanel = label,
                ZoomOutSystemHealthAnchor = anchor,
                HealthConditionNodeSceneObject = ball,
                HealthConditionBorderSceneObject = border,
                IconSpriteRenderer = iconImage,
                CircleBorder = ringImage,
                CircleBack = backImage,
                HealthConditionGlassBallMaterial = glass,
                HealthConditionNodeSelectedMaterial = selected,
                Shield = shield,
            }
            : new BiomapNode
            {
                HealthConditionNodeSceneObject = ball,
                HealthConditionBorderSceneObject = border,
                IconSpriteRenderer = iconImage,
                CircleBorder = ringImage,
                CircleBack = backImage,
                DiffBack = diff.Require<Image>(),
                DiffText = diffText.Require<Label>(),
                DiagnosisHighlight = highlight,
                DiagnosisNegative = negative.Require<Image>(),
                DiagnosisNegativeBack = negativeBack.Require<Image>(),
                TreatmentParticle = treatment.Require<ParticleSystem>(),
                Shield = shield,
                tooltipImpactContent = tooltip,
                HealthConditionGlassBallMaterial = glass,
                HealthConditionNodeSelectedMaterial = selected,
                BlockedByShieldMaterial = Field(Look.Player, 1.65f),
                PathExclusiveToPlayerShieldMaterial = Field(Look.Gold, 1.4f),
                HealthConditionNodeGlassBallRainbowAvailableTexture = AvailableRainbow,
                HealthConditionBorderNodePurchasedColor = Look.Gold,
                HealthConditionNodePurchasedColor = system.Darker(0.2f),
                HealthConditionNodePurchasedGlowColor = system,
                HealthConditionNodePurchasedGlowPower = 4,
                HealthConditionNodePurchasedAlbedo = 0.02f,
                HealthConditionNodePurchasedEmission = 1.15f,
                HealthConditionNodeIconPurchasedColor = Color.White,
                HealthConditionBorderNodeAvailableColor = Look.Player,
                HealthConditionNodeAvailableColor = Color.Hex("#0d2a44"),
                HealthConditionNodeAvailableGlowColor = Look.Player,
                HealthConditionNodeIconAvailableColor = Look.Text,
                HealthConditionBorderNodeLockedColor = Look.Muted,
                HealthConditionNodeLockedColor = Color.Hex("#1a2a3c"),
                HealthConditionNodeLockedGlowColor = Look.PanelEdge,
                HealthConditionNodeIconLockColor = Look.TextSecondary,
                HealthConditionNodeAvailableWithPrerequisitesColor = Color.Hex("#3d6b94"),
                HealthConditionNodeAvailableWithPrerequisitesGlowColor = Look.TextSecondary,
                HealthConditionNodeIconAvailableWithPrerequisitesColor = Look.Text,
            };
        node.Add(component);
        // The relay sits on the ball, where the press lands, and the component on the node around
        // it; this subscription carries the press from one to the other. It can only be made now,
        // as the component needs the ball to exist first.
        relay.NodeClicked += component.NodeClicked;
        return node;
    }

    /// <summary>
    /// Returns a new material on each call, so changing one node's shield leaves the others alone.
    /// </summary>
    private static Material Field(Color color, float brightness) =>
        new Material(Shader.ForceField).SetColor("_Color", color).SetFloat("_Brightness", brightness);

    /// <summary>A rod lying along its own z axis, one <see cref="HealthConditionLinkBase.UnitLength"/> long.</summary>
    private static Node Link(string name)
    {
        var rod = Model.Load("Models/WorldMap/Link").Instantiate();
        // The z scale makes the rod one unit length long, the size from which the link component
        // can stretch it once Connect has given it two ends.
        rod.LocalScale = new Vector3(LinkThickness, LinkThickness, HealthConditionLinkBase.UnitLength);
        var renderer = rod.GetInChildren<MeshRenderer>()!;
        // The same colour as notAvailableColor below, so a rod looks unavailable until its
        // component says otherwise.
        renderer.Material.SetColor("_Color", Look.PanelEdge);
        return new Node(name, Place.Point)
        {
            rod,
            new BiomapLink
            {
                LinkRenderer = renderer,
                availableColor = Look.Player,
                notAvailableColor = Look.PanelEdge,
            },
        };
    }

    /// <summary>A system's health on the interface, the name or the health with its change and shield.</summary>
    private static Node HealthLabel(SystemName system, Color color, out Vector2 anchorSize)
    {
        // Handed out so the caller can give the anchor in the scene exactly the label's size.
        anchorSize = new Vector2(220, 48);
        return new Node($"{system}Health", Place.Center(anchorSize.X, anchorSize.Y))
        {
            Ui.Panel(Look.SmallRadius),
            new Node("Row", Place.Fill(10, 0))
            {
                new Row(8, Align.Center),
                new Node("Shield", Place.Sized(28, 28)) { new Image("Icons/Shield", Look.Player) }.As(out var shield),
                new Node("Health", Place.Sized(90, 40))
                {
                    Ui.Line("", Look.BodySize, FontWeight.Bold, Align.Right, color),
                }.As(out var health),
                new Node("Arrow", Place.Sized(24, 24)) { new Image("Icons/ArrowDown", Look.Text) }.As(out var arrow),
                new Node("Stat", Place.Sized(40, 40))
                {
                    Ui.Line("", Look.BodySize, FontWeight.SemiBold, Align.Left, Look.Text),
                }.As(out var stat),
            },
            new BiomapSystemHealth
            {
                SystemHealth = health.Require<Label>(),
                SystemStat = stat.Require<Label>(),
                Arrow = arrow.Require<Image>(),
                Shield = shield.Require<Image>(),
                ShowSystemName = false,
                PositiveColor = Look.Good,
                NegativeColor = Look.Bad,
                NeutralColor = Look.TextSecondary,
            },
        };
    }

    /// <summary>
    /// The height of 0 is only a start: the vertical fitters grow the panel with its rows. Its
    /// width of 280 less the padding of 18 on both sides leaves the 244 used by title and rows. The
    /// panel component sits on Rows, so clearing old rows leaves the title alone. With 2.5 as the
    /// full impact, 1.25 points show as 50%, and a share that rounds to 0 gets no row.
    /// </summary>
    private static Node Tooltip(out BiomapNodeImpactTooltipPanel panel) =>
        new Node("ImpactTooltip", Place.Center(280, 0), active: false)
        {
            Ui.Panel(Look.SmallRadius),
            new SizeFitter(Axes.Vertical),
            new Column(6) { Padding = new Padding(18, 16, 18, 16) },
            new Node("Title", Place.Sized(244, 30))
            {
                Ui.Line(
                    Ui.Text("HealthConditionPanel.Node.Impact.Title"),
                    Look.SmallSize,
                    FontWeight.Bold,
                    Align.Left,
                    Look.TextSecondary
                ),
            },
            new Node("Rows")
            {
                new SizeFitter(Axes.Vertical),
                new Column(4),
                new BiomapNodeImpactTooltipPanel
                {
                    BiomapNodeImpactTooltipItemTemplates = TooltipRow,
                    maxSystemImpact = StrongestImpact,
                }.As(out panel),
            },
        };

    /// <summary>
    /// Passed as the panel's template and called once for each row shown, so it must return a new
    /// node every time. Icon and text stay blank until Init fills them. Across, 32 + 10 + 180 = 222
    /// fits within the 244.
    /// </summary>
    private static Node TooltipRow() =>
        new Node("Row", Place.Sized(244, 36))
        {
            new Row(10, Align.Left),
            new Node("Icon", Place.Sized(32, 32)) { new Image((Sprite?)null, Look.Text) }.As(out var icon),
            new Node("Text", Place.Sized(180, 36))
            {
                Ui.Line("", Look.BodySize, FontWeight.Bold, Align.Left, Look.Text),
            }.As(out var text),
            new BiomapNodeImpactTooltipItem { Icon = icon.Require<Image>(), Text = text.Require<Label>() },
        };
}
