namespace zudeviduduvoze.commonscripts.animations;

/// <summary>Turns a node while the player drags across the rectangle of this component's node.</summary>
public sealed class RotateObject : Component, IHitTarget, IDragHandler
{
    private const float DegreesPerUnitAndSpeed = 0.025f;

    /// <summary>What is turned: the component's own node, unless another is set.</summary>
    public Node? Target { get; set; }

    public bool AllowRotationOnDrag { get; set; }

    /// <summary>Whether dragging sideways turns it about the upright axis.</summary>
    public bool AllowRotationOnXAxis { get; set; }

    /// <summary>Whether dragging up and down tips it.</summary>
    public bool AllowRotationOnYAxis { get; set; }

    public float Speed { get; set; } = 20;

    public bool Contains(Vector2 screenPoint) => AllowRotationOnDrag && Screen.RectOf(Node).Contains(screenPoint);

    public bool WantsDrag(PointerEvent pointer) => AllowRotationOnDrag;

    public void OnDrag(PointerEvent pointer)
    {
        var degrees = pointer.Delta / Screen.ScaleFactor * Speed * DegreesPerUnitAndSpeed;
        (Target ?? Node).LocalEulerAngles += new Vector3(
            AllowRotationOnYAxis ? degrees.Y : 0,
            AllowRotationOnXAxis ? -degrees.X : 0,
            0
        );
    }
}
