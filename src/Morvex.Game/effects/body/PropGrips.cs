namespace zudeviduduvoze.morvex.anatomy;

/// <summary>
/// Where the patient holds each prop, in metres from the wrist and degrees, as the hand hangs at rest: x is the
/// patient's left, y up, and z into the screen. The palms face the body.
/// </summary>
internal static class PropGrips
{
    public static (Vector3 At, Vector3 Turn) Burger { get; } = (new(0.012f, -0.07f, -0.02f), new(90, 0, 0));

    public static (Vector3 At, Vector3 Turn) BurgerRight => Burger;

    public static (Vector3 At, Vector3 Turn) BurgerLeft { get; } = (Mirror(Burger.At), new(90, 0, 0));

    public static (Vector3 At, Vector3 Turn) Bottle { get; } = (new(0.012f, -0.065f, -0.02f), new(90, 0, 0));

    public static (Vector3 At, Vector3 Turn) Cap { get; } = (new(-0.01f, -0.07f, -0.03f), default);

    public static (Vector3 At, Vector3 Turn) Cup { get; } = (new(0.015f, -0.065f, -0.02f), new(90, 0, 0));

    private static Vector3 Mirror(Vector3 at) => at with { X = -at.X };
}
