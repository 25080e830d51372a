/*
 * Holds the state of the gear screen and builds, wires and clears its crafting tree. Appear takes
 * the chosen gear, builds nodes from the pool with CreateGearTree, has the PathManager draw the
 * lines and then selects the top node; Disappear undoes this. CreateGearTreeUnder calls itself for
 * each ingredient with a recipe, and TakeNode enters each node in allGearSlots, the list that
 * selection, crafting and removal go through. The current doctor and gear come from
 * UserStageOptions, so they must be set before the screen appears.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// One gear piece of one doctor as a crafting tree: the piece on top, its ingredients below, theirs below them. The
/// player walks the tree, crafts what can be made and equips the piece.
/// </summary>
public sealed partial class GearScreen : ScreenBase
{
    /// <summary>The pool entry of the tree's nodes.</summary>
    public const string GearPoolName = "Gear";

    private const float TapSpeed = 0.5f;
    private const float LeaveDelay = 0.2f;

    public float StartGearX { get; init; }

    public float StartGearY { get; init; } = -125;

    public required Node DoctorsContainer { get; init; }

    /// <summary>Says that no other doctor waits for the piece.</summary>
    public required Label NobodyElse { get; init; }

    public required Label CharacterLevelRequired { get; init; }

    public required Node GearsContainer { get; init; }

    public required ResourceButton CraftAndEquipButton { get; init; }

    public required Label GearEquippedText { get; init; }

    /// <summary>
    /// Nodes stand in the order they were taken: the top one first, and a parent before its
    /// ingredients.
    /// </summary>
    public List<DoctorGearSlot> allGearSlots { get; private set; } = [];

    public required ResourceButton GearBackButton { get; init; }

    public required IReadOnlyList<AttributeItem> AllAttributes { get; init; }

    public required DoctorGearSlot InfoPanelGearSlot { get; init; }

    public required Label InfoPanelGearNameText { get; init; }

    public required ResourceButton InfoPanelFindButton { get; init; }

    public required PathManager PathManager { get; init; }

    public Vector2 gearSize { get; init; } = new(125, 125);

    public Vector2 gearDistance { get; init; } = new(75, 50);

    /// <summary>
    /// One of the nodes in allGearSlots, or null while there is no tree.
    /// </summary>
    public DoctorGearSlot? currentGearSlot { get; private set; }

    public GearSlotData? mainGear { get; private set; }

    private Doctor? CurrentDoctor => UserStageOptions.CurrentDoctor;

    public override string Title => string.Format(CultureInfo.CurrentCulture, base.Title, CurrentDoctor?.DisplayName);

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        // Stays null when the roster screen is not found, and then LendDoctors lends no cards.
        doctorsScreen = HomescreenManager.Instance?.GetScreenByName(ScreenName.Doctors) as DoctorsScreen;
        var gold = MetaManager.Current.Gold;
        CraftAndEquipButton.SetResource(GameManager.Instance.GetSpriteFromTheme($"Consumables-{gold.Name}"), "0");
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        mainGear = UserStageOptions.CurrentGear;
        CreateGearTree();
        // The lines follow the links between anchors that CreateGearTree has just made, and
        // SetCurrentGear then switches those lines on and off, so these three calls keep their
        // order.
        PathManager.CreatePath();
        SetCurrentGear(0);
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        base.Disappear(speed, disableScreenOnFinish);
        // The action that RestAfterCraft leaves with the button uses currentGearSlot, which
        // RemoveGearTree sets to null below, so the rest ends first.
        CraftAndEquipButton.StopResting();
        RemoveCurrentDoctors();
        RemoveGearTree();
    }

    /// <summary>Builds the tree of <see cref="mainGear"/> anew, with its top node selected.</summary>
    public void CreateGearTree()
    {
        RemoveGearTree();
        // OpenSubtree may have moved the container for an earlier selection, while new nodes are
        // placed from the start position.
        GearsContainer.AnchoredPosition = Vector2.Zero;
        if (mainGear is null || CurrentDoctor is not { } doctor)
            return;

        var top = TakeNode(new Vector2(StartGearX, StartGearY));
        top.SetGear(mainGear, doctor);
        currentGearSlot = top;
        if (top.Item is { Cost: not null } piece)
            CreateGearTreeUnder(top, piece, new Vector2(StartGearX, StartGearY));
    }

    /// <summary>Lays the ingredients of a recipe in one row below <paramref name="centerPosition"/>, each with its own subtree.</summary>
    /// <remarks>A recipe's first item is its gold, which is priced on the button and not drawn.</remarks>
    public void CreateGearTreeUnder(DoctorGearSlot parent, Consumable gear, Vector2 centerPosition)
    {
        var children = gear.Cost?.ConsumableCostItems.Skip(1).ToList() ?? [];
        float step = gearSize.X + gearDistance.X;
        // Centres the row below the parent; x is the middle of the first node. With size 230, gap
        // 140 and three ingredients, step is 370 and x is 0 - (1110 - 140) / 2 + 115 = -370,
        // followed by 0 and 370.
        float x = centerPosition.X - (step * children.Count - gearDistance.X) / 2 + gearSize.X / 2;
        float y = centerPosition.Y - (gearSize.Y + gearDistance.Y);
        foreach (var ingredient in children)
        {
            var child = TakeNode(new Vector2(x, y));
            child.SetCostItem(ingredient, parent);
            if (
                parent.PathElement?.Anchor(PathAnchorType.Out) is { } from
                && child.PathElement?.Anchor(PathAnchorType.In) is { } to
            )
                from.GoToPathAnchor.Add(to);
            // Rows further down may overlap: ingredients at -185 and 185 with two of their own
            // each both put one at 0. This does not show, because OpenSubtree keeps only one node
            // and its direct ingredients in view.
            if (child.HasRecipe)
                CreateGearTreeUnder(child, ingredient.Consumable, new Vector2(x, y));
            x += step;
        }
    }

    /// <summary>Gives every node back to the pool, and their lines to nothing.</summary>
    public void RemoveGearTree()
    {
        foreach (var slot in allGearSlots)
        {
            if (slot.PathElement is { } element)
                PathManager.RemovePathElement(element);
        }
        foreach (var slot in allGearSlots)
        {
            // TakeNode adds ConsumableClicked at each use, so a pooled node that kept its
            // listeners would answer one tap several times.
            slot.RemoveAllListeners();
            slot.Dispose();
            QLPoolingSystem.Instance.DestroyAPS(slot.Node, resetScaleAndPosition: false);
        }
        allGearSlots = [];
        currentGearSlot = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // These two buttons keep one handler for good, while SetAction swaps those of
        // CraftAndEquipButton with each selection.
        InfoPanelFindButton.OnClick += FindButtonClicked;
        GearBackButton.OnClick += GearBackButtonClicked;
        QLPoolingSystem.Instance.AddItem(new QLPoolingSystem.PoolingItems(GearPoolName, GearSlotBuilder.TreeNode, 8));
    }

    private DoctorGearSlot TakeNode(Vector2 position)
    {
        var node =
            QLPoolingSystem.Instance.InstantiateAPS(GearPoolName)
            ?? throw new InvalidOperationException($"The home scene's pool has no {GearPoolName}.");
        GearsContainer.Add(node);
        node.Place = Place.Top(gearSize.X, gearSize.Y) with { Position = position };
        node.LocalScale = Vector3.One;
        var slot = node.Require<DoctorGearSlot>();
        // A node from the pool may have been faded out by OpenSubtree in its last use.
        slot.CanvasGroup.Alpha = 1;
        slot.OnClick += ConsumableClicked;
        allGearSlots.Add(slot);
        if (slot.PathElement is { } element)
            PathManager.AddPathElement(element);
        return slot;
    }
}
