/*
 * Adds one QLAnimationGroup whose three elements move, turn and scale the node, each through a
 * getter and a setter for its property and a range of change. The group draws one duration per
 * cycle for all three, so they begin and end together before the next cycle is drawn. Ranges,
 * times and easing are handed over once, in OnCreate.
 */
namespace zudeviduduvoze.commonscripts.animations;

/// <summary>Lets its node drift around where it stands, in its parent's units, degrees and factors of its scale.</summary>
public sealed class RandomAnimation : QLAnimation
{
    /// <summary>
    /// Only x and y count for movement: the setter in OnCreate drops z.
    /// </summary>
    public Vector3 MinimumMovement { get; init; }
    public Vector3 MaximumMovement { get; init; }
    public Vector3 MinimumRotation { get; init; }
    public Vector3 MaximumRotation { get; init; }
    public Vector3 MinimumScale { get; init; } = Vector3.One;
    public Vector3 MaximumScale { get; init; } = Vector3.One;
    public bool KeepAspectRatio { get; init; } = true;
    /// <summary>
    /// The bounds, in seconds, for the length of a cycle; equal bounds, as here by default, make
    /// each cycle last 2.
    /// </summary>
    public float MinAnimationTime { get; init; } = 2;
    public float MaxAnimationTime { get; init; } = 2;
    public Ease Ease { get; init; } = Ease.InOutQuad;

    protected override void OnCreate() =>
        AnimationGroup.Add(
            new QLAnimationGroup
            {
                MinAnimationTime = MinAnimationTime,
                MaxAnimationTime = MaxAnimationTime,
                Ease = Ease,
                Elements =
                [
                    QLAnimationElement.Offset(
                        () => new Vector3(Node.AnchoredPosition, 0),
                        to => Node.AnchoredPosition = to.AsVector2(),
                        MinimumMovement,
                        MaximumMovement
                    ),
                    QLAnimationElement.Offset(
                        () => Node.LocalEulerAngles,
                        to => Node.LocalEulerAngles = to,
                        MinimumRotation,
                        MaximumRotation
                    ),
                    QLAnimationElement.Factor(
                        () => Node.LocalScale,
                        to => Node.LocalScale = to,
                        MinimumScale,
                        MaximumScale,
                        KeepAspectRatio
                    ),
                ],
            }
        );
}
