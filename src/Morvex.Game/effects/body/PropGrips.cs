namespace zudeviduduvoze.morvex.anatomy;

/// <summary>
/// Where the patient holds each prop, in metres from the wrist and degrees, as the hand hangs at rest: x is the
/// patient's left, y up, and z into the screen. The palms face the body.
/// </summary>
internal static class PropGrips
{
    /// <summary>A burger upright in the right hand once the forearm is lifted forwards.</summary>
    public static (Vector3 At, Vector3 Turn) Burger { get; } = (new(0.02f, -0.075f, -0.02f), new(-90, 0, 0));

    /// <summary>The same burger in the left hand.</summary>
    public static (Vector3 At, Vector3 Turn) BurgerLeft { get; } = (Mirror(Burger.At), Burger.Turn);

    /// <summary>
    /// Where a burger is held that is turned by -211° about x as it is put in the hand: the grip undoes that turn, so
    /// that the burger stands as the plain one does.
    /// </summary>
    public static (Vector3 At, Vector3 Turn) BurgerTurned { get; } = (Burger.At, Burger.Turn + new Vector3(211, 0, 0));

    /// <inheritdoc cref="BurgerTurned"/>
    public static (Vector3 At, Vector3 Turn) BurgerTurnedLeft { get; } = (BurgerLeft.At, BurgerTurned.Turn);

    public static (Vector3 At, Vector3 Turn) Bottle { get; } = (new(0.02f, -0.07f, -0.02f), new(-90, 0, 0));

    public static (Vector3 At, Vector3 Turn) Cap { get; } = (new(-0.01f, -0.07f, -0.03f), default);

    public static (Vector3 At, Vector3 Turn) Cup { get; } = (new(0.02f, -0.07f, -0.02f), new(-90, 0, 0));

    private static Vector3 Mirror(Vector3 at) => at with { X = -at.X };
}
