namespace Morvex.Engine;

// Every node is both a 3D transform and a rectangle anchored in its parent's. The rectangle's pivot is the origin of
// the node's own space, x to the right and y up. Derived values are cached until something above them moves.
public sealed partial class Node
{
    private Place place;
    private float depth;
    private Vector3 localScale = Vector3.One;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3? localEulerAngles = Vector3.Zero;

    private bool isResolved;
    private Rect rect;
    private Matrix4x4 worldMatrix;

    /// <summary>Anchors, pivot, position and size in one value.</summary>
    public Place Place
    {
        get => place;
        set
        {
            NoteDeclared(value);
            Change(ref place, value);
        }
    }

    public Vector2 AnchorMin
    {
        get => place.AnchorMin;
        set => Place = place with { AnchorMin = value };
    }

    public Vector2 AnchorMax
    {
        get => place.AnchorMax;
        set => Place = place with { AnchorMax = value };
    }

    public Vector2 Pivot
    {
        get => place.Pivot;
        set => Place = place with { Pivot = value };
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => place.Position;
        set => Place = place with { Position = value };
    }

    /// <summary>What the rectangle measures beyond the span of its anchors: its size, when they meet.</summary>
    public Vector2 SizeDelta
    {
        get => place.SizeDelta;
        set => Place = place with { SizeDelta = value };
    }

    /// <summary>The rectangle's actual size, whatever its anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect
    {
        get
        {
            Resolve();
            return rect;
        }
    }

    /// <summary>The pivot in the parent's space.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, depth);
        set
        {
            AnchoredPosition = value.AsVector2() - AnchorPoint;
            Change(ref depth, value.Z);
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localEulerAngles = null;
            Change(ref localRotation, value);
        }
    }

    /// <summary>The local rotation in degrees about x, y and z. Angles read back as they were set, even past 360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles ??= Angles.ToEuler(localRotation);
        set
        {
            LocalRotation = Angles.FromEuler(value);
            localEulerAngles = value;
        }
    }

    /// <summary>From the node's own space to the world's.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Resolve();
            return worldMatrix;
        }
    }

    /// <summary>The pivot in the world.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => ParentRotation * localRotation;
        set => LocalRotation = Quaternion.Inverse(ParentRotation) * value;
    }

    /// <summary>The product of the scales from the top of the tree down to this node.</summary>
    public Vector3 WorldScale => localScale * (Parent?.WorldScale ?? Vector3.One);

    /// <summary>The smallest upright rectangle of the world's x-y plane that holds this node's.</summary>
    public Rect WorldRect => Rect.Transform(WorldMatrix);

    private Rect ParentRect => Parent?.Rect ?? default;

    private Quaternion ParentRotation => Parent?.Rotation ?? Quaternion.Identity;

    private Vector2 AnchorPoint => ParentRect.PointAt(Vector2.Lerp(AnchorMin, AnchorMax, Pivot));

    /// <summary>A world point in the node's own space; the origin while the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Sets a uniform scale and returns the node, for use in a builder.</summary>
    public Node Scaled(float scale)
    {
        LocalScale = new Vector3(scale);
        return this;
    }

    /// <summary>Turns the node anticlockwise in the plane of the screen and returns it, for use in a builder.</summary>
    public Node Turned(float degrees)
    {
        LocalEulerAngles = new Vector3(0, 0, degrees);
        return this;
    }

    private void Change<T>(ref T value, T next)
        where T : IEquatable<T>
    {
        if (value.Equals(next))
            return;

        value = next;
        InvalidatePlacement();
    }

    private void InvalidatePlacement()
    {
        // A child is resolved only after its parent, so nothing below an unresolved node needs telling.
        if (!isResolved)
            return;

        isResolved = false;
        foreach (var child in children)
            child.InvalidatePlacement();
    }

    private void Resolve()
    {
        if (isResolved)
            return;

        var size = ParentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
        rect = new Rect(-size * Pivot, size);

        var local = Matrix4x4.CreateScale(localScale);
        if (!localRotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(localRotation);
        local.Translation = LocalPosition;
        worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        isResolved = true;
    }

    private void RestorePlacement(Matrix4x4 world, Vector2 size)
    {
        Size = size;
        if (!Matrix4x4.Invert(Parent?.WorldMatrix ?? Matrix4x4.Identity, out var fromWorld))
            return;

        var local = world * fromWorld;
        LocalPosition = local.Translation;
        if (Matrix4x4.Decompose(local, out var scale, out var rotation, out _))
            (LocalScale, LocalRotation) = (scale, rotation);
    }
}
