namespace Morvex.Engine;

/// <summary>A tapering streak behind a moving node. It is cleared when the node is deactivated.</summary>
public sealed class TrailRenderer : Component, IDrawable
{
    private readonly List<(Vector3 Position, double Time)> wake = [];
    private readonly Ribbon ribbon = new();

    /// <summary>For how many seconds of game time the streak lingers at a point.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>At the head, in the node's own units.</summary>
    public float Width { get; set; } = 32;

    /// <summary>From head to tail.</summary>
    public Gradient Color { get; set; } = Engine.Color.White;

    /// <inheritdoc cref="LineRenderer.Profile"/>
    public Sprite Profile { get; set; } = Shape.Spot;

    public BlendMode Blend { get; set; } = BlendMode.Additive;

    /// <summary>Forgets the way so far. Call it after moving the node by a jump.</summary>
    public void Clear() => wake.Clear();

    public void Draw(DrawList list)
    {
        var plane = new ScreenPlane(Node);
        float width = Width * plane.Scale;
        for (int i = wake.Count - 1; i >= 0; i--)
        {
            float age = Math.Min((float)(Time.Now - wake[i].Time) / Lifetime, 1);
            var color = Color.Evaluate(age);
            ribbon.Add(plane.Point(wake[i].Position), width * (1 - age * age), color.WithAlpha(color.A * (1 - age)));
        }
        ribbon.Flush(list, Profile, Blend);
    }

    protected override void OnLateFrame()
    {
        if (Time.Delta == 0)
            return;

        wake.Add((Node.Position, Time.Now));
        while (wake.Count > 1 && Time.Now - wake[1].Time >= Lifetime)
            wake.RemoveAt(0);
    }

    protected override void OnDeactivate() => Clear();
}
