/*
 * Builds the roulette panel as one tree of nodes and wires the wheel's logic to it. Build makes
 * the slices and the lights first, each adding its component to a shared list, then lays out the
 * tree and catches in out variables the node, images and texts that the logic needs. Last it puts
 * a Roulette on the turning node and a RouletteManager on the root. Angles run counterclockwise in
 * degrees from 0° at the right, where the mark stands.
 */
using zudeviduduvoze.commonscript.roulette;
using zudeviduduvoze.commonscripts.roulette;

namespace zudeviduduvoze.morvex;

/// <summary>The roulette panel: a framed wheel of slices with its ring of lights, beside what the mark points at.</summary>
public static class RoulettePanelBuilder
{
    /// <summary>
    /// The wheel's diameter. The rim, the lights, the mark and the icons take their places from it,
    /// so it can change alone: at 560 the wheel's edge is 280 from the centre and the rim's 312.
    /// </summary>
    private const float WheelSize = 560;
    /// <summary>
    /// Twelve slices of 30° close the circle. Nothing here checks the number of ids: fewer leave a
    /// gap, and a thirteenth would lie over the first.
    /// </summary>
    private const float SliceDegrees = 30;
    /// <summary>
    /// One light every 15°, so two for each slice's width.
    /// </summary>
    private const int Lights = 24;

    /// <param name="ids">The slices in order round the wheel: condition names, or <see cref="RouletteManager.NoneId"/>.</param>
    public static RouletteManager Build(IReadOnlyList<string> ids, string? messageId = null)
    {
        // Slice fills this list as it makes the nodes. ToList runs it once for each id at once, so
        // the parts are complete, and in the order of the ids, before the tree is built.
        var parts = new List<RoulettePart>();
        var slices = ids.Select((id, index) => Slice(id, index, parts)).ToList();
        var lights = new List<RouletteNeonPart>();
        // Made at once for the same reason: RouletteNeon is handed the list of lights, whose order
        // is their order round the ring.
        var ring = Enumerable.Range(0, Lights).Select(index => Light(index, lights)).ToList();

        var node = new Node("RoulettePanel", Place.Fill())
        {
            Ui.Dim(),
            new Node("Window", Place.Center(1320, 720))
            {
                Ui.Window(),
                new Node("Wheel", Place.Left(WheelSize + 80, WheelSize + 80).At(Look.Margin + 20, 0))
                {
                    new Node("Halo", Place.Fill(-60))
                    {
                        // Only a glow, so it takes no part in pointer hits.
                        new Image(Shape.Spot, Look.Gold.WithAlpha(0.18f)) { RaycastTarget = false },
                    },
                    new Node("Rim", Place.Center(WheelSize + 64, WheelSize + 64))
                    {
                        Ui.Icon(
                            Shape.Circle with
                            {
                                Fill = Paint.Vertical(Look.PanelTop, Look.GroundDeep),
                                Edge = Look.Gold.Darker(0.35f),
                                EdgeWidth = 4,
                            }
                        ),
                    },
                    new Node("Neon", Place.Fill()) { ring }.With(
                        new RouletteNeon { AllNeonPart = lights, AlternateColor1Hue = 0 }
                    ),
                    new Node("Turn", Place.Center(WheelSize, WheelSize)) { slices }.As(out var turn),
                    new Node("Hub", Place.Center(120, 120))
                    {
                        Ui.Icon(
                            Shape.Circle with
                            {
                                Fill = Paint.Vertical(Look.Gold.Lighter(0.3f), Look.Gold.Darker(0.3f)),
                                Edge = Color.White.WithAlpha(0.7f),
                                Glow = Look.Gold.WithAlpha(0.5f),
                            }
                        ),
                        new Node("Glyph", Place.Center(64, 64)) { Ui.Icon("Icons/Dice", Look.Ink) },
                    },
                    // The mark, at 0°: the slice that holds it is the selected one.
                    new Node("Mark", Place.Center(72, 72).At(WheelSize / 2 + 16, 0))
                    {
                        Ui.Icon("Icons/Left", Look.Gold),
                        new Node("Shine", Place.Fill(-18))
                        {
                            new Image(Shape.Spot, Look.Gold.WithAlpha(0.35f)) { RaycastTarget = false },
                        },
                    },
                },
                new Node("Side", Place.RightBand(520).At(-Look.Margin - 24, 0))
                {
                    // Two figures that take turns to stand lit and raised while the wheel turns.
                    new Node("Figure", Place.Top(340, 170).At(0, -56))
                    {
                        // Each lit figure shares its x with a muted twin, so that one can stand in
                        // for the other. The pair at 80 differs in height too: its lit figure is
                        // 22 higher than the muted one.
                        Pose("Down", -80, 0, Look.Player, out var down),
                        Pose("DownOff", -80, 0, Look.Muted.WithAlpha(0.6f), out var downOff),
                        Pose("Up", 80, 22, Look.Gold, out var up),
                        Pose("UpOff", 80, 0, Look.Muted.WithAlpha(0.6f), out var upOff),
                    },
                    new Node("Icon", Place.Top(120, 120).At(0, -262))
                    {
                        Ui.Icon(Shape.Hexagon with { Fill = Look.PanelBottom, Edge = Look.Gold, EdgeWidth = 3 }),
                        new Node("Picture", Place.Fill(24)) { Ui.Icon(null).As(out var icon) },
                    },
                    new Node("Name", Place.TopBand(60).At(0, -400)) { Ui.Title(align: Align.Center).As(out var name) },
                    new Node("Description", Place.TopBand(150).At(0, -466))
                    {
                        Ui.Body(align: Align.Top, color: Look.TextSecondary).As(out var description),
                    },
                    new Node("Hint", Place.BottomBand(40).At(0, 36))
                    {
                        Ui.Caption(Ui.Text("Stage.Roulette.Hint"), Align.Center, Look.Gold).As(out var hint),
                    },
                },
            },
        };
        description.Wrap = true;
        // Added only now, as it needs the turning node, the texts and the icon that the tree has
        // just handed out. It sits on the node that it turns, so the slices turn with it while the
        // rim, lights, hub and mark, which are outside that node, stay still.
        var roulette = turn.Add(
            new Roulette
            {
                AllRoulettePart = parts,
                TurnRoulette = turn,
                RouletteTurnSoundName = "Roulette_Turn",
                PartName = name,
                PartDescription = description,
                PartIcon = icon,
            }
        );
        // Once the wheel turns there is nothing more to do but watch.
        roulette.OnRouletteStart += () => hint.TweenAlpha(0, 0.3f);
        // Add gives back the component, so the caller gets the manager and reaches the panel
        // through its node.
        return node.Add(
            new RouletteManager
            {
                Roulette = roulette,
                MessageId = messageId,
                SexRouletteWomen = down,
                SexRouletteWomenUp = up,
                SexRouletteWomenOff = downOff,
                SexRouletteWomenUpOff = upOff,
            }
        );
    }

    // A slice's node stands at its own angle and draws the 30° below it, so that it holds the mark when its angle is
    // in (0°, 30°]. At rest the first slice stands at 15°, straddling the mark.
    private static Node Slice(string id, int index, List<RoulettePart> parts)
    {
        // The index is needed beside the id, as it picks the colour when the id names no known
        // condition.
        var color = SliceColor(id, index);
        // The middle of the drawn part in the node's own frame: it reaches from 0° down to -30°,
        // so the icon belongs at -15°.
        var middle = float.DegreesToRadians(-SliceDegrees / 2);
        var (sin, cos) = MathF.SinCos(middle);
        // 280 * 0.66 is about 185 from the centre, which puts the icon near (178, -48) before the
        // node is turned.
        var reach = WheelSize / 2 * 0.66f;
        var node = new Node($"Slice{index + 1}", Place.Fill())
        {
            new Image(
                Shape.Circle with
                {
                    Fill = Paint.Radial(new Vector2(0.5f), 0.5f, color.Darker(0.55f), color.Darker(0.1f)),
                }
            )
            {
                // A full circle of which a twelfth is shown. SliceDegrees is a float, so 30 / 360
                // gives 0.083; as whole numbers it would give 0.
                RaycastTarget = false,
                Fill = ImageFill.Clockwise,
                FillOrigin = 90,
                FillAmount = SliceDegrees / 360,
            },
            new Node("Edge", Place.Center(WheelSize / 2, 3).At(WheelSize / 4, 0))
            {
                new Image(Look.Gold.WithAlpha(0.55f)) { RaycastTarget = false },
            },
            new Node("Icon", Place.Center(72, 72).At(cos * reach, sin * reach)).With(
                Ui.Icon(StageManager.GetHealthConditionIconByName(id)).As(out var icon)
            ),
        };
        // Gives 15°, 45°, 75° and so on to 345° for the twelfth. The second slice covers 15° to
        // 45°, so it starts just where the first ends.
        node.LocalEulerAngles = new Vector3(0, 0, (index + 0.5f) * SliceDegrees);
        parts.Add(node.Add(new RoulettePart { Id = id, Icon = icon }));
        return node;
    }

    /// <summary>
    /// Picks a slice's colour: muted for the empty slice, the target system's colour for a known
    /// condition, else one of two by turns.
    /// </summary>
    private static Color SliceColor(string id, int index)
    {
        if (id == RouletteManager.NoneId)
            return Look.Muted;
        // Without a stage manager or a stage the whole chain gives null, so the panel can still be
        // built outside a match.
        var condition = StageManager.Instance?.Stage?.ConditionManager.HealthConditionDictionary.GetConditionByName(id);
        // Even slices get the player's colour and odd ones gold. With an even number of slices the
        // last and the first differ as well.
        return condition is not null ? Look.Of(condition.Data.TargetSystem)
            : index % 2 == 0 ? Look.Player
            : Look.Gold;
    }

    /// <summary>
    /// Makes one light of the ring and lists its part for RouletteNeon.
    /// </summary>
    private static Node Light(int index, List<RouletteNeonPart> lights)
    {
        // Index 0 is at the right beside the mark, and index 6 at 90°, the top.
        var angle = float.DegreesToRadians(index * 360f / Lights);
        var (sin, cos) = MathF.SinCos(angle);
        // 296 from the centre, the middle of the band between the wheel's edge at 280 and the
        // rim's at 312.
        var reach = WheelSize / 2 + 16;
        var node = new Node($"Light{index + 1}", Place.Center(18, 18).At(cos * reach, sin * reach))
        {
            Ui.Icon(Shape.Circle with { Fill = Look.Gold.Darker(0.6f) }).As(out var off),
            new Node("On", Place.Fill())
            {
                Ui.Icon(Shape.Circle with { Fill = Color.White, Glow = Look.Gold, GlowSize = 14 }, Look.Gold)
                    .As(out var on),
            },
        };
        // The part hides the "On" look when it is created, so a light starts dark until something
        // calls its Light method.
        lights.Add(node.Add(new RouletteNeonPart { LightOff = off, LightOn = on }));
        return node;
    }

    private static Node Pose(string name, float x, float rise, Color color, out Image image) =>
        new Node(name, Place.Center(150, 150).At(x, rise)) { Ui.Icon("Icons/Person", color).As(out image) };
}
