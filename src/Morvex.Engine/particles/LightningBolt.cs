namespace Morvex.Engine;

/// <summary>A crackling bolt along a path of nodes. Lengths are in the units of the bolt's own node.</summary>
public sealed class LightningBolt : Component, IDrawable
{
    private const float KinkSpacing = 22;
    private const float StrikesPerSecond = 22;
    private const int Strands = 3;

    private readonly Ribbon ribbon = new();
    private float duration;
    private float elapsed;

    /// <summary>The bolt follows these as they move, and ends at the first that has been destroyed.</summary>
    public List<Node> Path { get; } = [];

    public Color Color { get; set; } = new(0.35f, 0.8f, 1);

    /// <summary>Of the glow; the white core is much thinner.</summary>
    public float Width { get; set; } = 44;

    /// <summary>How far the bolt strays from the straight line.</summary>
    public float Chaos { get; set; } = 26;

    /// <summary>The share of its duration in which the bolt creeps from the first node to the last.</summary>
    public float GrowthShare { get; set; } = 0.8f;

    public bool IsLit => elapsed < duration;

    /// <summary>Lights the bolt for that many seconds of game time.</summary>
    public void Trigger(float seconds) => (duration, elapsed) = (seconds, 0);

    /// <summary>Puts the bolt out and empties its path.</summary>
    public void Reset()
    {
        duration = 0;
        Path.Clear();
    }

    public void Draw(DrawList list)
    {
        if (!IsLit)
            return;

        float scale = new ScreenPlane(Node).Scale;
        float fade = Math.Min((duration - elapsed) / duration * 8, 1);
        int strike = (int)(elapsed * StrikesPerSecond) * Strands;
        for (int strand = 0; strand < Strands; strand++)
        {
            float weight = strand == 0 ? 1 : 0.45f;
            var glow = Color.WithAlpha(Color.A * fade * 0.8f);
            DrawStrand(list, strike + strand, scale, Width * weight, glow);
            DrawStrand(list, strike + strand, scale, Width * weight * 0.26f, Color.Lighter(0.85f).WithAlpha(fade));
        }
    }

    protected override void OnFrame() => elapsed += Time.Delta;

    /// <summary>A value from -1 to 1 that is always the same for the same arguments.</summary>
    private static float Scatter(int seed, int hop, int kink) =>
        HashCode.Combine(seed, hop, kink) / (float)int.MaxValue;

    private void DrawStrand(DrawList list, int seed, float scale, float width, Color color)
    {
        float reach = (Path.Count - 1) * (GrowthShare > 0 ? Math.Min(elapsed / duration / GrowthShare, 1) : 1);
        for (int hop = 0; hop < reach && Path[hop].IsAlive() && Path[hop + 1].IsAlive(); hop++)
        {
            var from = Screen.WorldToScreen(Path[hop].Position);
            var way = (Screen.WorldToScreen(Path[hop + 1].Position) - from) * Math.Min(reach - hop, 1);
            float length = way.Length();
            if (length < 1 || scale <= 0)
                continue;

            var aside = new Vector2(-way.Y, way.X) / length * Math.Min(Chaos * scale, length / 5);
            int kinks = Math.Clamp((int)(length / (KinkSpacing * scale)), 2, 64);
            for (int kink = 0; kink <= kinks; kink++)
            {
                float along = (float)kink / kinks;
                float bend = float.Lerp(
                    Scatter(~seed, hop, kink / 4),
                    Scatter(~seed, hop, kink / 4 + 1),
                    kink % 4 / 4f
                );
                float stray = (bend + Scatter(seed, hop, kink) * 0.4f) * Math.Min(Math.Min(along, 1 - along) * 5, 1);
                ribbon.Add(from + way * along + aside * stray, width * scale, color);
            }
        }
        ribbon.Flush(list, Shape.Spot, BlendMode.Additive);
    }
}
