namespace zudeviduduvoze.morvex.anatomy;

/// <summary>
/// Where the patient holds each prop, in metres from the wrist, and how it is turned, as the hand hangs at rest: x is
/// the patient's left, y up, and z into the screen. The palms face the body. A prop stands along y, so it is turned to
/// lie along the fist, from the little finger to the thumb.
/// </summary>
internal static class PropGrips
{
    private static readonly Quaternion InFist = About(Vector3.UnitX, -90);

    /// <summary>A burger shows its layers to the front, a quarter turn round the hand from a bottle.</summary>
    private static readonly Quaternion Sideways = About(Vector3.UnitY, 90) * InFist;

    public static (Vector3 At, Quaternion Turn) Burger { get; } = (new(0.02f, -0.075f, -0.02f), Sideways);

    public static (Vector3 At, Quaternion Turn) BurgerLeft { get; } =
        (Mirror(Burger.At), About(Vector3.UnitY, -90) * InFist);

    /// <summary>
    /// Where a burger is held that is turned by -211° about x as it is put in the hand: the grip undoes that turn, so
    /// that the burger stands as the plain one does.
    /// </summary>
    public static (Vector3 At, Quaternion Turn) BurgerTurned { get; } =
        (Burger.At, Burger.Turn * About(Vector3.UnitX, 211));

    /// <inheritdoc cref="BurgerTurned"/>
    public static (Vector3 At, Quaternion Turn) BurgerTurnedLeft { get; } =
        (BurgerLeft.At, BurgerLeft.Turn * About(Vector3.UnitX, 211));

    public static (Vector3 At, Quaternion Turn) Bottle { get; } = (new(0.02f, -0.07f, -0.02f), InFist);

    public static (Vector3 At, Quaternion Turn) Cap { get; } = (new(-0.01f, -0.07f, -0.03f), Quaternion.Identity);

    public static (Vector3 At, Quaternion Turn) Cup { get; } = (new(0.02f, -0.07f, -0.02f), InFist);

    private static Vector3 Mirror(Vector3 at) => at with { X = -at.X };

    private static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));
}
