namespace zudeviduduvoze.morvex.stage.ui;

// The slow drift about the node's place, and the step forwards of a selected node.
public abstract partial class HealthConditionNodeBase
{
    private const float SelectedDistance = -0.2f;
    private const float SelectionSeconds = 1;

    /// <summary>How far the node drifts from its place on each axis, in world units.</summary>
    public Vector3 maxMovement { get; set; }

    public float minMovementTime { get; set; }

    public float maxMovementTime { get; set; }

    /// <summary>Where the node rests, in its parent's space.</summary>
    public Vector3 startPos { get; private set; }

    /// <summary>An offset from the place of rest that the drift keeps, in world units.</summary>
    public Vector3 addDistance { get; private set; }

    public string MovementId => "Movement_" + Name;

    public string NextMovementId => "MovementNext_" + Name;

    private string SortingId => "Sorting_" + Name;

    /// <summary>
    /// Moves the node towards a new point near its place of rest over <paramref name="time"/> seconds, −1 for a random
    /// time between the drift's bounds, and then drifts on for as long as the node lives. An axis that does not move
    /// goes back to rest.
    /// </summary>
    public void StartMovement(float time, bool moveX, bool moveY, bool moveZ, Ease ease)
    {
        if (!isStarted || time == -1 && minMovementTime == 0 && maxMovementTime == 0)
            return;

        Tweens.Kill(MovementId);
        Tweens.Kill(NextMovementId);
        var target = startPos;
        if (moveX)
            target.X += Offset(maxMovement.X, addDistance.X);
        if (moveY)
            target.Y += Offset(maxMovement.Y, addDistance.Y);
        if (moveZ)
            target.Z += Offset(maxMovement.Z, addDistance.Z);
        if (time == -1)
            time = Between(minMovementTime, maxMovementTime);

        Node.TweenLocalPosition(target, time).SetEase(ease).SetId(MovementId);
        Tweens
            .DelayedCall(time, () => StartMovement(-1, true, true, true, Ease.InOutQuad), unscaled: true)
            .SetId(NextMovementId);

        static float Offset(float reach, float added) => (Between(-reach, reach) + added) * Canvas.UnitsPerWorldUnit;
    }

    /// <summary>Steps a selected node towards the viewer, and back when it is no longer selected.</summary>
    public void Selected(bool isSelected)
    {
        if (IsSelected == isSelected)
            return;

        IsSelected = isSelected;
        if (!visible)
            return;

        Tweens.Kill(SortingId);
        addDistance = addDistance with { Z = isSelected ? SelectedDistance : 0 };
        if (isSelected)
            StartMovement(SelectionSeconds, false, true, true, Ease.Linear);
        else
            StartMovement(SelectionSeconds, true, true, true, Ease.Linear);
    }

    /// <summary>Keeps the node at an offset from its place of rest, reached over <paramref name="speed"/> seconds.</summary>
    public void AddDistance(Vector3 addDistance, float speed)
    {
        this.addDistance = addDistance;
        StartMovement(speed, true, true, true, Ease.InOutQuad);
    }

    private static float Between(float low, float high) => low + (float)Random.Shared.NextDouble() * (high - low);
}
