namespace zudeviduduvoze.commonscripts.roulette;

/// <summary>
/// A wheel of fortune that follows the pointer while it is held and, flicked fast enough, spins once by a random amount
/// to a stop. The slice that stands between 0° and 30° is the selected one. Once it has spun it takes no more input.
/// </summary>
public sealed class Roulette : Component
{
    private const float RadiansToDegrees = 57.29578f;

    // Degrees per tenth of a millisecond: a flick of 250° a second.
    private const float SpinSpeed = 0.025f;

    private const int MovementsMeasured = 5;

    private bool isMouseDownStarted;
    private Vector3 centerPosition;
    private Vector3 currentPosition;
    private Vector3 lastPosition;
    private float startAngle;
    private float currentAngle;
    private float previousAngle;

    public List<RouletteMovement> RouletteMovements { get; private set; } = [];

    /// <summary>The slices, which turn with <see cref="TurnRoulette"/>. There is at least one.</summary>
    public required List<RoulettePart> AllRoulettePart { get; init; }

    public required Node TurnRoulette { get; init; }

    public RoulettePart? SelectedRoulettePart { get; private set; }

    /// <summary>Played each time another slice comes to the mark.</summary>
    public string RouletteTurnSoundName { get; init; } = "";

    // What the owner fills for the selected slice; the wheel never writes them.
    public Label? PartName { get; init; }

    public Label? PartDescription { get; init; }

    public Image? PartIcon { get; init; }

    /// <summary>Set when the wheel spins, and never cleared.</summary>
    public bool IsTurning { get; private set; }

    public event Action? OnRouletteStart;

    public event Action? OnRoulettePartChange;

    public event Action? OnRouletteFinish;

    /// <summary>Makes the last slice standing in (0°, 30°], or else the first one, the selected slice.</summary>
    public void UpdateRouletteScreen()
    {
        var part =
            AllRoulettePart.LastOrDefault(part => ZAngle(part.Node.Rotation) is > 0 and <= 30) ?? AllRoulettePart[0];
        if (part == SelectedRoulettePart)
            return;

        SelectedRoulettePart = part;
        SoundManager.Play(RouletteTurnSoundName);
        OnRoulettePartChange?.Invoke();
    }

    /// <summary>Spins the wheel once, faster and longer for a faster flick, and raises <see cref="OnRouletteStart"/>.</summary>
    /// <param name="timeSpin">The flick's time, in tenths of a millisecond.</param>
    /// <param name="distance2">The flick's degrees, positive counter-clockwise.</param>
    public void TurnWheel(float timeSpin, float distance2)
    {
        IsTurning = true;
        var turns = Random.Shared.Next(3000, 8000);
        var start = Normalized(TurnRoulette.LocalEulerAngles.Z);
        var speed = distance2 / 10 / (timeSpin / 100) / 40;
        var end = speed * turns + start;
        if (distance2 > 0)
            end = -360 - end;
        var duration = Math.Abs(speed) * 2.5f + 3.5f;

        TurnRoulette.KillTweens();
        TurnRoulette.LocalEulerAngles = new Vector3(0, 0, start);
        TurnRoulette
            .TweenAngles(new Vector3(0, 0, -end), duration)
            .SetEase(Ease.OutQuad)
            .OnUpdate(UpdateRouletteScreen)
            .OnComplete(SpinFinish);
        OnRouletteStart?.Invoke();
    }

    public void SpinFinish() => OnRouletteFinish?.Invoke();

    protected override void OnFirstUpdate() => UpdateRouletteScreen();

    protected override void OnFrame()
    {
        if (IsTurning)
            return;

        if (Input.IsHeld(Key.Mouse0))
            Follow();
        else
        {
            if (isMouseDownStarted)
                Release();
            isMouseDownStarted = false;
        }
    }

    private void Follow()
    {
        centerPosition = new Vector3(Screen.WorldToScreen(TurnRoulette.Position), 0);
        currentPosition = new Vector3(Input.PointerPosition, 0);
        if (currentPosition == lastPosition)
            return;

        lastPosition = currentPosition;
        var angle =
            MathF.Atan2(centerPosition.Y - currentPosition.Y, centerPosition.X - currentPosition.X) * RadiansToDegrees;
        if (!isMouseDownStarted)
        {
            RouletteMovements.Clear();
            startAngle = currentAngle = previousAngle = angle;
            isMouseDownStarted = true;
        }
        else
        {
            currentAngle = angle;
            if (RouletteMovements is [.., { Angle: < 0 }] && currentAngle - previousAngle > 0)
                currentAngle -= 360;
        }

        TurnRoulette.KillTweens();
        RotateShortest(currentAngle - startAngle, 0.01f);
        RouletteMovements.Add(
            new RouletteMovement(
                (long)(Time.UnscaledNow * TimeSpan.TicksPerSecond),
                MathF.Round(currentAngle - previousAngle, 2, MidpointRounding.ToEven)
            )
        );
        previousAngle = currentAngle;
        UpdateRouletteScreen();
    }

    private void Release()
    {
        var last = RouletteMovements.TakeLast(MovementsMeasured).ToList();
        var distance = last.Sum(movement => movement.Angle);
        var time =
            last.Count == 0 ? 0 : (float)Math.Round((last[^1].Time - last[0].Time) / 1000d, MidpointRounding.ToEven);

        // A release without time between the steps measured has no speed to spin with.
        if (time > 0 && Math.Abs(distance / time) > SpinSpeed)
            TurnWheel(time, distance);
        else
        {
            TurnRoulette.KillTweens();
            RotateShortest(0, 0.5f).OnUpdate(UpdateRouletteScreen);
        }
        RouletteMovements.Clear();
    }

    private Tween RotateShortest(float degrees, float seconds)
    {
        var from = TurnRoulette.LocalEulerAngles.Z;
        var turn = Angles.Shortest(from, degrees);
        return Tweens
            .Number(
                0,
                1,
                seconds,
                progress => TurnRoulette.LocalEulerAngles = new Vector3(0, 0, from + turn * progress)
            )
            .SetEase(Ease.Linear)
            .SetTarget(TurnRoulette);
    }

    // To a thousandth of a degree, so that a slice set at 30° stays at 30° through the rotations.
    private static float ZAngle(Quaternion rotation) => MathF.Round(Normalized(Angles.ToEuler(rotation).Z), 3) % 360;

    private static float Normalized(float degrees) => (degrees % 360 + 360) % 360;
}
