namespace zudeviduduvoze.morvex.stage.effects;

// The patient turns toward the viewer and comes forward over the dimming for its system's turn, and goes back after.
public sealed partial class SystemTurnAnimation
{
    private static readonly Vector3 Forward = new(0, -0.209f, -0.8f);
    private const float Sideways = 0.6f;
    private const float Turn = 30;
    private const float Closer = 1.1f;

    /// <summary>The order in which the patient and the striking diseases draw over the dimming.</summary>
    public const int OverDimming = 30;

    private Vector3 bodyStartPosition = new(float.PositiveInfinity);
    private float bodyStartScale;
    private Vector3 startRotation;
    private List<SceneObjectWithParent>? bodyOver;

    /// <summary>Moves the patient aside from the system's bar, turned toward it, and draws it over the dimming.</summary>
    public void PlaceBody(SystemTurn systemTurn, float duration)
    {
        if (Stage?.Body is not { } body)
            return;

        if (float.IsPositiveInfinity(bodyStartPosition.X))
            (bodyStartPosition, bodyStartScale, startRotation) = (
                body.Position,
                body.LocalScale.X,
                body.LocalEulerAngles
            );

        float side = systemTurn.System switch
        {
            SystemName.Circulatory or SystemName.Respiratory => 1,
            SystemName.Nervous or SystemName.Digestive => -1,
            _ => 0,
        };
        if (side != 0)
        {
            body.KillTweens();
            body.TweenPosition(bodyStartPosition + Forward + new Vector3(Sideways * side, 0, 0), duration);
            body.TweenAngles(startRotation + new Vector3(0, Turn * side, 0), duration);
            body.TweenScale(bodyStartScale * Closer, duration);
        }
        Utils.SetSceneObjectOverBack(bodyOver);
        bodyOver = Utils.SetSceneObjectOver(
            [body],
            TopCanvas,
            moveObject: false,
            SortingGroup.DefaultLayer,
            OverDimming
        );
    }

    public void PlaceBodyBack(float duration)
    {
        Utils.SetSceneObjectOverBack(bodyOver);
        bodyOver = null;
        if (Stage?.Body is not { } body || float.IsPositiveInfinity(bodyStartPosition.X))
            return;

        body.KillTweens();
        if (duration <= 0)
        {
            (body.Position, body.LocalEulerAngles) = (bodyStartPosition, startRotation);
            body.LocalScale = new Vector3(bodyStartScale);
            return;
        }
        body.TweenPosition(bodyStartPosition, duration);
        body.TweenAngles(startRotation, duration);
        body.TweenScale(bodyStartScale, duration);
    }
}
