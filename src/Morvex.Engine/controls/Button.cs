namespace Morvex.Engine;

/// <summary>Raises clicks, and answers hover and press by lighting and dimming everything on and below its node.</summary>
public sealed class Button
    : Control,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler
{
    private const float HoverBrightness = 1.13f;
    private const float PressBrightness = 0.82f;
    private const float BrightnessPerSecond = 3;

    public Button() { }

    public Button(Action onClick) => OnClick = onClick;

    public event Action? OnClick;

    /// <summary>Switch this off for a button that is not seen as one, such as the dimmed back of a popup.</summary>
    public bool Highlights { get; set; } = true;

    /// <summary>
    /// What the button stands for, where a click can leave it standing for something else in the same place: RECRUIT
    /// turning into FIND, or Claim passing on to the next objective. Compared by <see cref="object.Equals(object)"/>. The
    /// second press of a double click clicks the button only while it stands for what the first tap pressed.
    /// </summary>
    public object? StandsFor { get; set; }

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>
    /// When, in unscaled seconds, the pointer last let go of the button, whether or not that press clicked it: a button
    /// switched off, or one whose press the pointer held back as a double click's, hears it all the same.
    /// </summary>
    public double LetGoAt { get; private set; } = double.NegativeInfinity;

    internal float Brightness { get; private set; } = 1;

    /// <summary>How often the button has left the screen.</summary>
    internal int Departures { get; private set; }

    public void RemoveAllListeners() => OnClick = null;

    void IPointerEnterHandler.OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    void IPointerExitHandler.OnPointerExit(PointerEvent pointer) => IsHovered = false;

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => IsPressed = true;

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => (IsPressed, LetGoAt) = (false, Time.UnscaledNow);

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            OnClick?.Invoke();
    }

    protected override void OnFrame()
    {
        var target =
            !IsHovered || !Highlights || !IsInteractable ? 1
            : IsPressed ? PressBrightness
            : HoverBrightness;
        var step = BrightnessPerSecond * Time.UnscaledDelta * (IsPressed ? 4 : 1);
        Brightness += Math.Clamp(target - Brightness, -step, step);
    }

    protected override void OnDeactivate()
    {
        (IsHovered, IsPressed, Brightness) = (false, false, 1);
        Departures++;
    }
}
