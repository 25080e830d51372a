namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// Keeps apart the name plates of a system's diseases that stand side by side: where two names at their present size
/// would run into each other, the longer one takes a second line, and where even that is not enough, both do.
/// </summary>
public sealed class NamePlateSpacing : Component
{
    /// <summary>The least room between two plates, in canvas units.</summary>
    private const float Gap = Look.SmallGap;

    private readonly List<(Plate One, Plate Other)> neighbours = [];

    // The plates that have a neighbour, each once: only they are ever limited.
    private readonly List<Plate> spaced = [];

    /// <summary>The system's nodes, as the map builds them.</summary>
    public required IReadOnlyList<HealthConditionNodeBase2D> Nodes { get; init; }

    protected override void OnCreate()
    {
        var plates = Nodes.Select(node => new Plate(node)).ToList();
        // Two nodes are neighbours when they share a row of the map, and none stands between them.
        foreach (var (one, index) in plates.Select((plate, index) => (plate, index)))
        {
            foreach (var other in plates.Skip(index + 1).Where(other => SharesRow(one, other)))
            {
                var (left, right) = one.X < other.X ? (one, other) : (other, one);
                if (!plates.Any(between => SharesRow(between, one) && between.X > left.X && between.X < right.X))
                    neighbours.Add((one, other));
            }
        }
        spaced.AddRange(plates.Where(plate => neighbours.Any(pair => pair.One == plate || pair.Other == plate)));
    }

    protected override void OnLateFrame()
    {
        // Plain loops over lists: this runs on every frame of a match, which makes no garbage.
        foreach (var plate in spaced)
            plate.Room = float.PositiveInfinity;
        foreach (var (one, other) in neighbours)
        {
            if (!one.IsShown || !other.IsShown)
                continue;
            var room = MathF.Abs(one.Node.Node.LocalPosition.X - other.Node.Node.LocalPosition.X) - Gap;
            var (oneWidth, otherWidth) = (one.Width, other.Width);
            if ((oneWidth + otherWidth) / 2 <= room)
                continue;

            // The longer name gives way first, as far as the shorter one leaves it.
            var (wider, narrower, narrowerWidth) =
                oneWidth >= otherWidth ? (one, other, otherWidth) : (other, one, oneWidth);
            wider.Room = Math.Min(wider.Room, Math.Max(room, 2 * room - narrowerWidth));
            if (narrowerWidth > room)
                narrower.Room = Math.Min(narrower.Room, room);
        }
        foreach (var plate in spaced)
            plate.Limit(plate.Room);
    }

    private static bool SharesRow(Plate one, Plate other) => MathF.Abs(one.Y - other.Y) < DiseaseNodeBuilder.Size;

    /// <summary>One node's name plate, and what it takes on the canvas with its name on one line.</summary>
    private sealed class Plate(HealthConditionNodeBase2D node)
    {
        private readonly SizeFitter fitter = node.NamePlate.Require<SizeFitter>();
        private readonly LinearGroup row = node.NamePlate.Require<LinearGroup>();

        public HealthConditionNodeBase2D Node { get; } = node;

        /// <summary>Where the map places the node, which it leaves for the anchors while its system is zoomed out.</summary>
        public float X { get; } = node.Node.LocalPosition.X;

        public float Y { get; } = node.Node.LocalPosition.Y;

        /// <summary>The width on the map that this frame's neighbours leave the plate.</summary>
        public float Room { get; set; } = float.PositiveInfinity;

        public bool IsShown => Node.Node.IsActive && Node.NamePlate.IsActive;

        // A node that beats as a target grows past its full size and back; its name is not wrapped for that.
        private float Scale => Math.Clamp(Node.Node.LocalScale.X, 0.01f, 1);

        private (string Text, Vector2 Screen, float Width)? measured;

        /// <summary>The plate's width on one line, in the canvas units of the map.</summary>
        public float Width => OwnWidth() * Scale;

        // Measured again only when the name or the screen, and with it the smallest size of text, has changed.
        private float OwnWidth()
        {
            var (text, screen) = (Node.NameText.Text, new Vector2(Screen.Width, Screen.Height));
            if (measured is not { } known || known.Text != text || known.Screen != screen)
                measured = known = (text, screen, Node.NameText.PreferredWidth + row.Padding.Left + row.Padding.Right);
            return known.Width;
        }

        // The width on the map that the plate was last limited to, in its own units.
        private float limit = float.PositiveInfinity;

        /// <summary>
        /// Lets the plate grow to that width on the map, its name wrapping there, and no wider than the lines it then
        /// takes.
        /// </summary>
        public void Limit(float width)
        {
            var own = float.IsPositiveInfinity(width) ? width : width / Scale;
            if (own == limit)
                return;

            limit = own;
            var padding = row.Padding.Left + row.Padding.Right;
            fitter.MaxWidth = float.IsPositiveInfinity(own)
                ? own
                : Node.NameText.SizeWithin(Math.Max(0, own - padding)).X + padding;
        }
    }
}
