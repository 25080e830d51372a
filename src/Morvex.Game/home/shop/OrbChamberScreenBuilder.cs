/*
 * Builds the orb chamber's whole node tree in code and returns its root, with the OrbChamberScreen
 * component attached. Build makes the crate first, nests it in the tree, and collects the parts
 * the screen needs through out variables as the tree is constructed. It then adds the light's two
 * animation states and hands everything to the screen in one initializer. Reward builds each of
 * the three prize slots. The builder keeps no state between calls: what changes later is reached
 * through the references given to the screen.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class OrbChamberScreenBuilder
{
    // The open crate's lid stays below the prizes on the shortest screens, 16:9 and 21:9.
    private const float CrateScale = 350;
    /// <summary>
    /// Side of the square prize picture. The Rewards band and each slot add the same 50 to it for
    /// the name below, so those two heights have to change together.
    /// </summary>
    private const float PrizeSize = 140;

    // A prize's name, such as a doctor's shard, keeps to one line at the smallest size of text on a 4:3 screen.
    private const float PrizeNameWidth = 270;

    /// <summary>
    /// Handed to the screen as AllLootBoxColors: each entry pairs a name with two colours. The
    /// array is static, so each screen built shares this one instance.
    /// </summary>
    private static readonly LootBoxColorInfo[] Colors =
    [
        new("Blue", Color.Hex("#4f9dff"), Color.Hex("#bff3ff")),
        new("Gold", Color.Hex("#ffc54d"), Color.Hex("#fff3c4")),
        new("Red", Color.Hex("#ff5a5a"), Color.Hex("#ffe0c4")),
        new("Purple", Color.Hex("#a873ff"), Color.Hex("#f0c4ff")),
        new("Green", Color.Hex("#58c96a"), Color.Hex("#e2ffb0")),
    ];

    /// <summary>
    /// The tree is built from top to bottom, and the out variables it fills are used further down.
    /// A part must therefore stay inside the initializer, ahead of the code that reads it.
    /// </summary>
    public static Node Build()
    {
        // Made before the tree, because the Stand node takes the crate's node as its child and the
        // screen later receives the crate itself.
        var crate = new KitCrate();
        crate.Node.Place = Place.Anchored(0.5f, 0, 0, 0);
        crate.Node.LocalScale = new Vector3(CrateScale);
        // A product of quaternions applies its right factor first: the crate turns 28 degrees
        // about its upright axis, then the turned crate is tilted by 12 degrees. Swapping the
        // factors would turn it about an axis that is already tilted, and it would seem to lean
        // sideways.
        crate.Node.LocalRotation =
            Quaternion.CreateFromYawPitchRoll(0, float.DegreesToRadians(-12), 0)
            * Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(28), 0, 0);

        var root = new Node("OrbChamberScreen", Place.Fill())
        {
            new Node("Light", Place.Center(1500, 1100).At(0, -110))
            {
                new Image(Shape.Spot, Color.White.WithAlpha(0.16f))
                {
                    // The light covers 1500 by 1100 units, so it must not catch the pointer in
                    // place of what lies around it.
                    RaycastTarget = false,
                    Blend = BlendMode.Additive,
                }.As(out var light),
            },
            new Node("CrateGlow", Place.Center(900, 700).At(0, -150))
            {
                new Image(Shape.Spot) { RaycastTarget = false }.As(out var glow),
            },
            new Node("Floor", Place.Center(760, 150).At(0, -335))
            {
                Ui.Icon(
                    Shape.Circle with
                    {
                        Fill = Paint.Radial(new Vector2(0.5f), 0.5f, Look.Player.WithAlpha(0.35f), Color.Clear),
                    }
                ),
                new ThemeElement(Theme.Generic_Theme) { KeepAlpha = true },
            },
            // The crate stands a little below the middle, so that it holds at any height of screen.
            new Node("Stand", Place.Center(600, 500).At(0, -100)) { crate.Node },
            new Node("InBox", Place.Center(0, 0).At(0, -120))
            {
                new Node("AppearInBox", active: false)
                {
                    // A single burst of 60 particles, where the system in GlowInBox loops at a
                    // steady rate. Both sit under nodes that start inactive, and both are handed
                    // to the screen.
                    new ParticleSystem(
                        new ParticleStyle
                        {
                            Burst = 60,
                            Speed = (300, 900),
                            Drag = 3,
                            Lifetime = (0.6f, 1.4f),
                            Stretch = 0.06f,
                            Size = (10, 26),
                            Heading = (20, 160),
                            Gravity = new Vector2(0, -300),
                            Color = new Gradient(Look.Gold, Color.White),
                        }
                    ).As(out var appear),
                },
                new Node("GlowInBox", active: false)
                {
                    new ParticleSystem(
                        new ParticleStyle
                        {
                            Loop = true,
                            Rate = 14,
                            Area = new Vector2(220, 30),
                            Speed = (40, 120),
                            Heading = (70, 110),
                            Lifetime = (1.2f, 2.2f),
                            Size = (40, 110),
                            Color = new Gradient(Look.Gold.WithAlpha(0.6f), Color.White.WithAlpha(0.4f)),
                        }
                    ).As(out var inBox),
                },
            },
            new Node("WorldSpaceCanvas", Place.Fill(), active: false)
            {
                new CanvasGroup().As(out var group),
                new Node("KitTitle", Place.TopBand(64).At(0, -ShopScreenBuilder.TopBarRoom))
                {
                    Ui.Title(align: Align.Center).As(out var kitTitle),
                },
                // Under a free kit that cannot be opened yet, the line goes on to say when it can.
                new Node("Fragments", Place.TopBand(36).At(0, -ShopScreenBuilder.TopBarRoom - 64))
                {
                    new Row(10, Align.Center),
                    new Node("FragmentText", Place.Sized(0, 36))
                    {
                        Ui.Caption(align: Align.Center).As(out var fragments),
                        new SizeFitter(Axes.Horizontal),
                    },
                    new Node("NextKit", Place.Sized(0, 36), active: false)
                    {
                        new Row(6, Align.Center),
                        new SizeFitter(Axes.Horizontal),
                        new Node("Caption", Place.Sized(0, 36))
                        {
                            Ui.Caption(),
                            new ResourceUiText("Homescreen.KitChamber.NextFree"),
                            new SizeFitter(Axes.Horizontal),
                        },
                        new Node("Time", Place.Sized(0, 36))
                        {
                            Ui.Caption(color: Look.Gold).As(out var nextKitTime),
                            new SizeFitter(Axes.Horizontal),
                        },
                    }.As(out var nextKit),
                },
                new Node("Rewards", Place.TopBand(PrizeSize + 50).At(0, -ShopScreenBuilder.TopBarRoom - 112))
                {
                    new Row(Look.Gap, Align.Center),
                    Reward("Left", out var left),
                    Reward("Middle", out var middle),
                    Reward("Right", out var right),
                },
                Widgets
                    .ResourceButton("OpenKitButton", Place.Bottom(440, 96).At(0, 40), ButtonStyle.Primary, out var open)
                    .With(new ChangeButtonColor())
                    .With(Widgets.Notification(out var badge)),
            },
        };
        // The open button's colour sets tint its face, which is therefore white.
        open.Node.Require<Image>().Sprite = Shape.Rounded(Look.SmallRadius + 2) with
        {
            Fill = Paint.Vertical(Color.White, Color.Hex("#c9d6e4")),
        };
        // Unscaled time keeps the light fading at its normal pace when the game's time scale is
        // slowed or stopped.
        var animator = light.Node.Add(new Animator { UsesUnscaledTime = true });
        // Max lets the light only rise while the crate opens. If an interrupted close left it at
        // 0.5, a share of 0.2 keeps 0.5 and a share of 0.7 lifts it to 0.7, so there is no dip at
        // the start.
        animator.Add(new AnimatorState("CrateOpen", 0.8f, share => light.Alpha = Math.Max(light.Alpha, share)));
        // The mirror of the opening: Min lets the light only fall. From 0.6, a share of 0.25
        // allows 0.75 and so keeps 0.6, while a share of 0.5 brings it down to 0.5.
        animator.Add(new AnimatorState("CrateClose", 0.4f, share => light.Alpha = Math.Min(light.Alpha, 1 - share)));
        // The light starts dark; with Max in CrateOpen, a higher start would hide the first part
        // of the rise.
        light.Alpha = 0;

        // Added last, since its properties need the finished parts. The slots are passed from left
        // to right, and that order is the index by which the screen finds them.
        root.Add(
            new OrbChamberScreen
            {
                ScreenName = ScreenName.OrbChamber,
                AllLootBoxColors = Colors,
                RewardListItems = [left, middle, right],
                OpenKitButton = open,
                WorldSpaceCanvasGroup = group,
                Crate = crate,
                CrateGlow = glow,
                AppearInBox = appear,
                GlowInBox = inBox,
                SceneAnimator = animator,
                KitTitle = kitTitle,
                FragmentText = fragments,
                NextKit = nextKit,
                NextKitTime = nextKitTime,
                Notification = badge,
            }
        );
        return root;
    }

    /// <summary>
    /// Builds one prize slot, inactive at first, and gives back both its node for the tree and its
    /// component for the screen. The slot is 190 high: the picture takes the top 140 and the name
    /// the bottom 46, which leaves 4 between them.
    /// </summary>
    private static Node Reward(string name, out KitChamberReward reward)
    {
        var node = new Node(name, Place.Sized(PrizeNameWidth, PrizeSize + 50), active: false)
        {
            Widgets.Reward(Place.Top(PrizeSize, PrizeSize), out var item),
            new Node("Name", Place.BottomBand(46)) { Ui.Strong(align: Align.Center).As(out var label) },
        };
        // The names stand over the open crate's glow: a dark halo keeps them readable on it.
        label.GlowColor = Look.GroundDeep.WithAlpha(0.8f);
        // Add returns the component it attached, so the out parameter is the same object that
        // lives on the node.
        reward = node.Add(new KitChamberReward { Reward = item, Name = label });
        return node;
    }
}
