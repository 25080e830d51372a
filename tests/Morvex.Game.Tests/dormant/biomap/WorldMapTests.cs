/*
 * Tests the map of disease balls on real scene objects: drift, selection, links, labels, tooltips,
 * looks, shields and presses. xUnit makes a new instance for each test, so the constructor builds
 * a fresh circulatory scene every time, gives the nodes their stage manager and diseases, and
 * steps once before the test body runs. The tests then change a node directly, let time run with
 * Driver.Wait where something moves or fades, and read back positions, colours, materials and
 * raised events.
 */
using System.Numerics;

namespace Morvex.Game.Tests;

/// <summary>The disease map as glass balls in the scene, built over the shipped match's circulatory diseases.</summary>
public sealed class WorldMapTests : MapBenchTest
{
    private readonly BiomapSceneBuilder.Scene scene;

    public WorldMapTests()
    {
        // The second argument tells the builder each disease's prerequisites; a name the
        // dictionary does not know gives an empty list, not null.
        scene = BiomapSceneBuilder.Build(
            [SystemName.Circulatory],
            name =>
                Stage.HealthConditionDictionary.GetConditionByName(name)?.Prerequisites.Select(each => each.Name) ?? []
        );
        Driver.Show(new Node("WorldMapStage") { scene.Root, scene.Interface });
        foreach (var node in scene.Nodes(SystemName.Circulatory))
        {
            // The stage manager goes in before Init. The system's own ball stands for a whole
            // system and not a disease, so it gets no Init here.
            node.StageManager = Bench;
            if (node is not BiomapSystemNode)
                node.Init(Disease(node.Name));
        }
        Driver.Step();
    }

    /// <summary>
    /// Single throws when the name is missing or doubled, so a wrong name stops the test here.
    /// </summary>
    private HealthConditionNodeBase Ball(string name) =>
        scene.Nodes(SystemName.Circulatory).Single(node => node.Name == name);

    private BiomapSystemNode SystemBall => scene.Nodes(SystemName.Circulatory).OfType<BiomapSystemNode>().Single();

    [Fact]
    public void ANodeDriftsWithinItsReachOfRestAndASelectedOneStepsForwardOnce()
    {
        var node = Ball("Agina");
        var reach = node.maxMovement * Canvas.UnitsPerWorldUnit;
        Assert.Equal(new Vector3(0.02f * Canvas.UnitsPerWorldUnit), reach);
        // Six looks over nine seconds catch the drift at different points of its path; the 0.01
        // allows for rounding.
        for (var i = 0; i < 6; i++)
        {
            Driver.Wait(1.5f);
            var offset = Vector3.Abs(node.Node.LocalPosition - node.startPos);
            Assert.True(offset.X <= reach.X + 0.01f && offset.Y <= reach.Y + 0.01f && offset.Z <= reach.Z + 0.01f);
        }

        // Selected, it comes 0.2 world units nearer over a second, straight back to rest in x.
        node.Selected(true);
        Driver.Wait(1.05f);
        var at = node.Node.LocalPosition;
        Assert.Equal(node.startPos.X, at.X, 2);
        // The step is 0.2 world units along negative z, turned into canvas units. The 0.02 either
        // way is the drift's reach, so the check holds wherever the drift had got to.
        Assert.InRange(
            at.Z - node.startPos.Z,
            (-0.2f - 0.02f) * Canvas.UnitsPerWorldUnit,
            (-0.2f + 0.02f) * Canvas.UnitsPerWorldUnit
        );
        node.Selected(true);
        // Selecting a selected node must not add a second step: the distance stays -0.2 and does
        // not become -0.4.
        Assert.Equal(-0.2f, node.addDistance.Z);

        // Back at rest, it drifts round its place again.
        node.Selected(false);
        Driver.Wait(1.05f);
        Assert.Equal(0, node.addDistance.Z);
        Assert.True(MathF.Abs(node.Node.LocalPosition.Z - node.startPos.Z) <= reach.Z + 0.01f);
    }

    [Fact]
    public void ANodeWithoutDriftTimesStaysPut()
    {
        var node = Ball("Anemia");
        (node.minMovementTime, node.maxMovementTime) = (0, 0);
        var rest = node.startPos;
        node.Node.LocalPosition = rest;
        node.StartMovement(-1, true, true, true, Ease.Linear);
        Driver.Wait(1);

        // Whatever the drift was doing goes on, but nothing new starts from a random time of nothing.
        node.Node.KillTweens();
        Tweens.Kill(node.MovementId);
        node.Node.LocalPosition = rest;
        node.StartMovement(-1, true, true, true, Ease.Linear);
        Driver.Wait(1);
        Assert.Equal(rest, node.Node.LocalPosition);
    }

    [Fact]
    public void ALinkStretchesFromRimToRimAndFacesItsEnd()
    {
        var group = scene.Groups[SystemName.Circulatory];
        BiomapSceneBuilder.Connect(group);
        var link = scene.Links(SystemName.Circulatory).First();
        // A link starts undrawn. Shown with a duration of 0, it is measured after one step.
        Assert.False(link.LinkRenderer.Enabled);
        link.SetVisibility(true, 0);
        Driver.Step();

        var (a, b) = (link.StartNode!.HealthConditionNodeSceneObject.Position, link.EndSceneObject!.Position);
        var direction = Vector3.Normalize(b - a);
        // The ball's size is in canvas units, so half of it is divided down to world units. Each
        // end of the rod lies at the radius over 1.02, about 98% of it, and so just inside the
        // ball.
        var radius = BiomapSceneBuilder.BallSize / 2 / Canvas.UnitsPerWorldUnit;
        var near = a + direction * (radius / 1.02f);
        var far = b - direction * (radius / 1.02f);
        AssertNear(near, link.Node.Position);
        // The rod is stretched along its own z alone: scale times UnitLength is its length in
        // canvas units, and the division makes it comparable with the world distance between the
        // ends.
        var length = link.Node.LocalScale.Z * HealthConditionLinkBase.UnitLength / Canvas.UnitsPerWorldUnit;
        Assert.Equal(Vector3.Distance(near, far), length, 3);
        AssertNear(direction, Vector3.Transform(Vector3.UnitZ, link.Node.Rotation));
        // The rod's picture reaches from one rim to the other.
        var drawn = link.Node.GetInChildren<Figure>()!.ScreenBounds;
        Assert.True(
            drawn.Contains(Screen.WorldToScreen((near + far) / 2)) && drawn.Contains(Screen.WorldToScreen(far))
        );

        // Hidden, it is no longer drawn once faded.
        link.SetVisibility(false, 0.3f);
        Driver.Wait(0.5f);
        Assert.False(link.isReallyVisible);
        Assert.False(link.LinkRenderer.Enabled);
    }

    [Fact]
    public void ASystemsHealthLabelStaysOverItsAnchorAsTheBallMoves()
    {
        var system = SystemBall;
        var label = system.SystemHealthPanel!;
        var anchor = system.ZoomOutSystemHealthAnchor!;
        foreach (var shift in new[] { Vector3.Zero, new Vector3(-300, -120, 0) })
        {
            // Both movement tweens are stopped, or the drift would shift the ball while the label
            // is compared to one decimal.
            Tweens.Kill(system.MovementId);
            Tweens.Kill(system.NextMovementId);
            system.Node.LocalPosition = new Vector3(BiomapSceneBuilder.SystemPlace, 0) + shift;
            Driver.Step();
            // The anchor is projected through the camera to screen pixels and divided by the scale
            // factor to reach canvas units. The label's position counts from the middle of the
            // canvas, so half the reference size is then taken off.
            var centre = Screen.WorldToScreen(Camera.Main.Project(anchor.Position)) / Screen.ScaleFactor;
            var canvas = Canvas.ReferenceSize / 2;
            Assert.Equal(centre.X - canvas.X, label.AnchoredPosition.X, 1);
            Assert.Equal(centre.Y - canvas.Y, label.AnchoredPosition.Y, 1);
        }

        // Both values end in a half and come out even: 72.5 as 72% and 3.5 as 4. The text drops
        // the minus sign, which the negative colour tells instead.
        system.UpdateSystemHealth(72.5f, -3.5f);
        var health = system.BiomapSystemHealth!;
        Assert.Equal("72%", health.SystemHealth!.Text);
        Assert.Equal("4", health.SystemStat!.Text);
        Assert.Equal(health.NegativeColor, health.SystemStat.Color);
        Assert.True(health.Arrow!.Node.IsActive);
    }

    [Fact]
    public void TheImpactTooltipListsEachSystemTheDiseaseTouchesAndNoneThatRoundsToNothing()
    {
        var tooltip = scene.Tooltip;
        var disease = Disease("Brain aneurysm");
        Ball("Brain aneurysm").UpdateTooltipImpact();
        // Works out the rows in the enum's order: a system's points as a percentage of
        // maxSystemImpact, rounded with halves to even, sign dropped. So -2.5 gives 2%, while 0.4
        // rounds to 0 and gets no row.
        var expected = Enum.GetValues<SystemName>()
            .Select(system =>
                MathF.Abs(
                    MathF.Round(
                        disease.GetCulmulativeAnatomyPoints(100).GetPointsBySystem(system)
                            / tooltip.maxSystemImpact
                            * 100,
                        MidpointRounding.ToEven
                    )
                )
            )
            .Where(value => value >= 1)
            .Select(value => $"{value}%");
        Assert.Equal(expected, tooltip.Items.Select(item => item.Text!.Text));
        // Without this, two empty lists would pass as equal.
        Assert.NotEmpty(tooltip.Items);

        // Shown again, the rows are made anew rather than added to.
        Ball("Brain aneurysm").UpdateTooltipImpact();
        Assert.Equal(expected, tooltip.Items.Select(item => item.Text!.Text));
    }

    [Fact]
    public void ADiseaseLockedForTheWholeMissionSaysSoOnItsBallOnce()
    {
        var node = Ball("Heart failure");
        var disease = Disease("Heart failure");
        disease.StageLocked = true;
        node.Init(disease);
        // Init has now run three times on this ball, once in the constructor and twice here, and
        // must still leave a single tooltip anchor.
        node.Init(disease);

        var anchor = Assert.Single(node.HealthConditionNodeSceneObject.GetAllInChildren<QLTooltipAnchor>());
        Assert.Equal(Ui.Text("HealthConditionPanel.Node.StageLocked.Title"), anchor.TooltipInfo.Title);
        Assert.Equal(QLTooltipPosition.FollowMouse, anchor.TooltipInfo.ToolTipPosition);
        Assert.Empty(Ball("Anemia").HealthConditionNodeSceneObject.GetAllInChildren<QLTooltipAnchor>());
    }

    [Fact]
    public void EachStateHasItsLookAndItsShield()
    {
        // A held disease's look depends on the kind of match, so the mode is checked first. Below,
        // a duration of 0 with force applies each state at once, and colours can be read without
        // waiting.
        Assert.Equal(StageMode.Cure, Stage.StageMode);
        var node = Ball("Agina");
        var glass = node.HealthConditionGlassBallMaterial!;
        var icon = node.IconSpriteRenderer!;

        node.SetState(new HealthConditionNodeState { State = AvailabilityState.Available }, 0, force: true);
        Assert.Equal(node.HealthConditionBorderNodeAvailableColor, node.CircleBorder!.Color);
        Assert.Same(node.HealthConditionNodeGlassBallRainbowAvailableTexture, glass.GetRamp("_RainbowTex"));
        Assert.Same(node.defaultIcon, icon.Sprite);
        Assert.False(node.Shield!.IsOn);

        node.SetState(new HealthConditionNodeState { State = AvailabilityState.BlockedByPlayer }, 0, force: true);
        Assert.Same(node.lockIcon, icon.Sprite);
        Assert.Equal(node.HealthConditionNodeIconLockColor, icon.Color);
        Assert.Null(glass.GetRamp("_RainbowTex"));
        Assert.Equal(ShieldType.BlockedByShield, node.CurrentShieldType);

        // Held in a curing match, the disease is the holder's path alone: locked to the other, behind its shield.
        node.SetState(new HealthConditionNodeState { State = AvailabilityState.Purchased }, 0, force: true);
        // The icon returns from the lock to the default, so a state must also undo what the one
        // before it set.
        Assert.Same(node.defaultIcon, icon.Sprite);
        Assert.Equal(ShieldType.ExclusiveToPlayer, node.CurrentShieldType);
        Assert.Same(node.PathExclusiveToPlayerShieldMaterial, node.Shield.Material);
        Assert.Equal(
            node.HealthConditionNodeLockedColor,
            node.HealthConditionNodeSceneObjectMaterial!.GetColor("_MainColor")
        );

        node.SetState(new HealthConditionNodeState { State = AvailabilityState.Cured }, 0, force: true);
        Assert.Equal(ShieldType.BlockedByTreatment, node.CurrentShieldType);
        Assert.Equal(
            node.HealthConditionNodeCuredColor,
            node.HealthConditionNodeSceneObjectMaterial.GetColor("_MainColor")
        );
    }

    [Fact]
    public void AShowAfterADelayedHideKeepsTheNodeShown()
    {
        var node = Ball("Anemia");
        // The hide would switch the node off half a second later. The show that follows must call
        // that off, which the wait of a full second, past both fades, brings to light.
        node.SetVisibility(false, 0.5f, innerCall: false);
        node.SetVisibility(true, 0.5f, innerCall: false);
        Driver.Wait(1);
        Assert.True(node.Node.IsActive);
        Assert.Equal(1, node.HealthConditionGlassBallMaterial!.GetFloat("_Alpha"));

        // Left hidden, it is switched off once faded, and its colours are see-through.
        node.SetVisibility(false, 0.5f, innerCall: true);
        Driver.Wait(1);
        Assert.False(node.Node.IsActive);
        Assert.Equal(0, node.CircleBorder!.Color.A);
        Assert.Equal(0, node.HealthConditionNodeSceneObjectMaterial!.GetColor("_MainColor").A);
    }

    [Fact]
    public void TheIconTakesThreeFifthsOfTheBallAndAnIconWithoutAPictureIsLeftAlone()
    {
        var node = Ball("Agina");
        var icon = node.IconSpriteRenderer!;
        // The icon's picture is scaled, not resized: three fifths of the ball's size over the
        // picture's own width gives the scale.
        var expected = BiomapSceneBuilder.BallSize * 0.6f / icon.Node.Size.X;
        Assert.Equal(expected, icon.Node.LocalScale.X, 2);

        // A scale of one is set as a mark that SetIconSize must leave in place, first with no
        // picture and then with a picture of zero size, by which the scale could not be divided.
        icon.Sprite = null;
        icon.Node.LocalScale = Vector3.One;
        node.SetIconSize();
        Assert.Equal(Vector3.One, icon.Node.LocalScale);

        icon.Sprite = GameManager.Instance.GetSpriteFromHealthCondition("Agina");
        icon.Node.Size = Vector2.Zero;
        node.SetIconSize();
        Assert.Equal(Vector3.One, icon.Node.LocalScale);
    }

    [Fact]
    public void AnUnchangedStateIsLeftAloneUnlessForcedButAShieldChangeGoesThrough()
    {
        Assert.True(Stage.StageMode is StageMode.Cure or StageMode.Kill);
        var node = Ball("Atherosclerosis");
        var state = node.NodeState!;
        var shield = node.Shield!;
        Assert.False(shield.IsOn);
        // A colour painted over the border shows whether SetState repaints: it survives an equal
        // state, and is gone once the same state is forced.
        var marked = Color.Hex("#ff00ff");
        node.CircleBorder!.Color = marked;

        node.SetState(Same(state), 0, force: false);
        Assert.Equal(marked, node.CircleBorder.Color);

        // One field differs from the current state here, and that is enough for the shield to come
        // on without force.
        node.SetState(Same(state, shielded: true), 0, force: false);
        Assert.True(shield.IsOn);
        Assert.Equal(ShieldType.BlockedByShield, node.CurrentShieldType);
        Assert.Same(node.BlockedByShieldMaterial, shield.Material);

        node.CircleBorder.Color = marked;
        node.SetState(Same(node.NodeState!), 0, force: true);
        Assert.NotEqual(marked, node.CircleBorder.Color);

        // Builds a new object with equal values, so an unchanged state has to be recognised by its
        // content. Leaving shielded out keeps the record's own value.
        static HealthConditionNodeState Same(HealthConditionNodeState record, bool? shielded = null) =>
            new()
            {
                State = record.State,
                EnoughMoney = record.EnoughMoney,
                NegativeFound = record.NegativeFound,
                ExclusivePath = record.ExclusivePath,
                Shielded = shielded ?? record.Shielded,
            };
    }

    [Fact]
    public void APressOnABallIsPassedOnByItsRelayAndTheNodeRaisesItsClickOnlyWhenTheDiseaseCanBePicked()
    {
        var disease = Ball("Agina");
        var system = SystemBall;
        var clicks = new List<string>();
        disease.Clicked += node => clicks.Add(node.Name);
        system.Clicked += node => clicks.Add(node.Name);
        var unlocked = new HealthConditionNodeState { State = AvailabilityState.Available };
        disease.SetState(unlocked, 0, force: true);

        foreach (
            var (active, expected) in new[]
            {
                (true, new[] { "Agina", "CirculatoryNode" }),
                (false, Array.Empty<string>()),
            }
        )
        {
            // Set on the system's ball, this governs the disease's ball as well: when off, neither
            // press raises a click. The list is cleared after each round so that the rounds stay
            // apart.
            system.IsSelectable(active);
            Press(disease);
            Press(system);
            Assert.Equal(expected, clicks);
            clicks.Clear();
        }

        // A locked or shielded disease takes no pick, and a press on the interface over a ball is not the ball's.
        system.IsSelectable(true);
        // The loop ended with picking switched off, so it was turned on again just above;
        // otherwise the empty list at the end would say nothing about locks, shields or the
        // interface.
        disease.SetState(new HealthConditionNodeState { State = AvailabilityState.Locked }, 0, force: true);
        Press(disease);
        disease.SetState(
            new HealthConditionNodeState { State = AvailabilityState.Available, Shielded = true },
            0,
            force: true
        );
        Press(disease);
        disease.SetState(unlocked, 0, force: true);
        // The disease is unlocked again by now, so the flat element given as the target is the one
        // reason left to refuse the press.
        disease.ClickRelay!.OnPointerDown(new PointerEvent(default, default, default, OverInterface()));
        Assert.Empty(clicks);

        // The plain relay passes on every press.
        var plain = disease.Node.Add(new Node("Plain")).Add(new BiomapClick());
        var presses = 0;
        plain.NodeClicked += () => presses++;
        plain.OnPointerDown(new PointerEvent(default, default, default, OverInterface()));
        plain.OnPointerDown(new PointerEvent(default, default, default, plain.Node));
        Assert.Equal(2, presses);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void TheFlatMapsRelayPassesAPressUnlessItsOffAndItsParentIsASystemsBall(
        bool activate,
        bool disease,
        bool passes
    )
    {
        // The relay is hung under a disease's ball or the system's, since the parent's kind
        // decides the outcome once Activate is off. ForceClick is on for the first press, which
        // keeps the interface target from stopping it.
        var holder = disease ? Ball("Agina").Node : SystemBall.Node;
        var relay = holder
            .Add(new Node("Relay"))
            .Add(new HealthConditionNodeClick2D { Activate = activate, ForceClick = true });
        var passed = false;
        relay.NodeClicked += () => passed = true;
        relay.OnPointerDown(new PointerEvent(default, default, default, OverInterface()));
        Assert.Equal(passes, passed);

        // Without the force, a press over the interface is not the node's.
        (relay.ForceClick, passed) = (false, false);
        relay.OnPointerDown(new PointerEvent(default, default, default, OverInterface()));
        Assert.False(passed);
    }

    [Fact]
    public void TheGroupsRuleFollowsDiseasesThatLeadOnAndEndsOnACycleOfPrerequisites()
    {
        var (first, second) = (Node("Anemia"), Node("Agina"));
        // Each disease becomes the other's prerequisite, so a walk that did not remember where it
        // had been would never end.
        first.HealthCondition!.Prerequisites.Add(second.HealthCondition!);
        second.HealthCondition!.Prerequisites.Add(first.HealthCondition!);
        var group = new BiomapSystem { SystemName = SystemName.Circulatory, AllNodes = [first, second] };
        first.SetState(new HealthConditionNodeState { State = AvailabilityState.Locked }, 0, force: true);
        second.SetState(new HealthConditionNodeState { State = AvailabilityState.Locked }, 0, force: true);

        // With both locked and neither shown as selected, the walk round the cycle finds no reason
        // to show the first.
        Assert.False(group.CheckIfNodeVisible(first));

        // A disease that leads on to one shown as held while selected is shown too.
        second.SetState(
            new HealthConditionNodeState { State = AvailabilityState.Locked, ShowSelected = true },
            0,
            force: true
        );
        // The second has the first as its prerequisite, so the first leads on to it and is shown
        // on its account, though its own state is still Locked.
        Assert.True(group.CheckIfNodeVisible(first));

        // The flat map's own groups show every node.
        Assert.True(Map.Biomap.GetSystemByName(SystemName.Circulatory)!.CheckIfNodeVisible(first));
    }

    /// <summary>A flat element that takes the pointer, in front of a ball.</summary>
    private Node OverInterface() => Ball("Agina").CircleBack!.Node;

    /// <summary>
    /// Goes in through the relay with the ball's own scene object as the target, as a press that no
    /// interface element covers.
    /// </summary>
    private static void Press(HealthConditionNodeBase node) =>
        node.ClickRelay!.OnPointerDown(
            new PointerEvent(default, default, default, node.HealthConditionNodeSceneObject)
        );

    /// <summary>
    /// Compares by distance, within a thousandth of a unit, as positions worked out along different
    /// ways differ by rounding.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
    }
}
