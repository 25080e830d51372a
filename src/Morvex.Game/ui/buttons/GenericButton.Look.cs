/*
 * Fades the button's background, icon, label and inner elements between a default and an over
 * look. SetOverStyle and SetDefaultStyle first let AdoptLook fill in the unset colours, then
 * choose an end colour for each element and pass it to Recolor, which replaces any running fade.
 * SetDefaultStyle hands over to SetOverStyle while the pointer is on an enabled button, unless
 * forced. Both also steer the flashing tween and keep IsOver in step with what is visible.
 */
namespace zudeviduduvoze.commonscripts.button;

// The two looks. A colour that is not set is what the element showed when the button was created.
public partial class GenericButton
{
    private static readonly Color Dimmed = new(0.55f, 0.62f, 0.7f);

    /// <summary>
    /// Stays null without an over sprite or a background; SetOverStyle then recolours the
    /// background instead.
    /// </summary>
    private Image? buttonOverImage;
    /// <summary>
    /// The pending call that clears IsOver once the fade to the default look is over.
    /// </summary>
    private Tween? overEnding;
    private bool hasAdoptedLook;

    /// <summary>The background: the node's own image, unless another is set.</summary>
    public Image? ButtonImage { get; set; }

    /// <summary>A sprite that the over look fades to, instead of recolouring the background.</summary>
    public Sprite? ButtonOver { get; set; }

    public Label? ButtonText { get; set; }

    public Image? Icon { get; set; }

    public Color? ButtonColor { get; set; }
    public Color? ButtonOverColor { get; set; }
    public Color DisabledButtonColor { get; set; } = Dimmed.Darker(0.25f);

    public Color? TextColor { get; set; }
    public Color? TextOverColor { get; set; }
    public Color DisabledTextColor { get; set; } = Dimmed.Lighter(0.25f);

    public Color? IconColor { get; set; }
    public Color? IconOverColor { get; set; }
    public Color DisabledIconColor { get; set; } = Dimmed.Lighter(0.25f);

    /// <summary>The label's glow in the default look, when <see cref="UseTextGlow"/> is set.</summary>
    public Color TextGlowColor { get; set; }
    public Color TextOverGlowColor { get; set; }
    public bool UseTextGlow { get; set; }

    /// <summary>Gives the background the icon's colours.</summary>
    public bool UseIconColorForButton { get; set; }

    /// <summary>Gives the icon the label's colours.</summary>
    public bool UseTextColorForIcon { get; set; }

    /// <summary>Makes the over look leave the label and the inner texts alone.</summary>
    public bool DisableTextColor { get; set; }

    /// <summary>Makes the inner images and texts keep their own alpha.</summary>
    public bool DontChangeAlphaFromImageColor { get; set; }

    public List<Image> InnerImageToChangeColor { get; init; } = [];
    /// <summary>
    /// These take the icon's colour, not the label's, except that a disabled button gives them
    /// DisabledTextColor.
    /// </summary>
    public List<Label> InnerTextToChangeColor { get; init; } = [];
    /// <summary>
    /// Only the default look recolours these; the over look leaves them as they are.
    /// </summary>
    public List<Image> InnerImageToChangeButtonColor { get; init; } = [];
    public List<Image> ShowImageOnOver { get; init; } = [];
    public List<Image> HideImageOnOver { get; init; } = [];
    public List<Image> ShowImageOnSelected { get; init; } = [];
    public List<GenericButtonImageInfo> HideImageOnDisable { get; init; } = [];

    /// <summary>True from the request for the over look until the default look has come back in full.</summary>
    public bool IsOver { get; private set; }

    /// <summary>Shows at once the look that fits the button's state, after its colours have been changed.</summary>
    public void RefreshStyle()
    {
        // The default look is not forced here, so a button under the pointer still gets its over
        // look.
        if (IsSelected)
            SetOverStyle(0);
        else
            SetDefaultStyle(0);
    }

    public virtual void SetOverStyle(float speed = DefaultSpeed, bool comeFromFlash = false)
    {
        AdoptLook();
        // DefaultSpeed is -1, which Recolor would take as at once, so it must be replaced before
        // any fade starts.
        speed = speed == DefaultSpeed ? TransitionTime : speed;
        // A fade back may still be waiting to clear IsOver, which would then turn false while the
        // over look shows.
        overEnding?.Kill();
        IsOver = true;
        // Hovering or selecting holds the flashing still. The flash's own calls pass
        // comeFromFlash, or they would pause the tween that makes them.
        if (!comeFromFlash)
            flashTween?.Pause();

        var text = TextOverColor ?? TextColor;
        var icon = IconOverColor ?? IconColor;
        var back = UseIconColorForButton ? icon : ButtonOverColor ?? ButtonColor;
        // With an over sprite the background keeps its colour and fades to alpha 0 while the
        // sprite fades in; ButtonOverColor then tints the sprite.
        Recolor(ButtonImage, buttonOverImage is null ? back : ButtonImage?.Color.WithAlpha(0), speed);
        Recolor(buttonOverImage, ButtonOverColor ?? Color.White, speed);
        Recolor(Icon, UseTextColorForIcon ? text : icon, speed);
        RecolorInner(InnerImageToChangeColor, icon, speed);
        if (!DisableTextColor)
        {
            RecolorLabel(text, TextOverGlowColor, speed);
            RecolorInner(InnerTextToChangeColor, icon, speed);
        }
        ShowOverImages(true, speed);
    }

    /// <param name="force">Shows the default look even under the pointer.</param>
    public virtual void SetDefaultStyle(float speed = DefaultSpeed, bool comeFromFlash = false, bool force = false)
    {
        // Selected(false) and SetEnable pass force, so their change shows even while the pointer
        // rests on the button.
        if (isMouseOver && IsEnabled && !DisableOver && !force)
        {
            SetOverStyle(speed, comeFromFlash);
            return;
        }

        AdoptLook();
        speed = speed == DefaultSpeed ? TransitionTime : speed;
        // Flashing that was paused by the over look starts afresh here, delayed by this fade so
        // that the two do not overlap. The field stays set, so Flash still knows that the button
        // is flashing.
        if (flashTween is not null && !comeFromFlash)
        {
            flashTween.Kill();
            flashTween = StartFlashing(speed);
        }

        // Being disabled comes before the borrowed colours, so UseIconColorForButton has no effect
        // on a disabled button.
        var back =
            !IsEnabled ? DisabledButtonColor
            : UseIconColorForButton ? IconColor
            : ButtonColor;
        var icon =
            !IsEnabled ? DisabledIconColor
            : UseTextColorForIcon ? TextColor
            : IconColor;
        ButtonImage?.Greyscale = IsEnabled ? 0 : 1;
        Recolor(ButtonImage, back, speed);
        Recolor(buttonOverImage, Color.White.WithAlpha(0), speed);
        Recolor(Icon, icon, speed);
        RecolorLabel(IsEnabled ? TextColor : DisabledTextColor, IsEnabled ? TextGlowColor : Color.Clear, speed);
        RecolorInner(InnerImageToChangeColor, icon, speed);
        RecolorInner(InnerTextToChangeColor, IsEnabled ? icon : DisabledTextColor, speed);
        RecolorInner(InnerImageToChangeButtonColor, back, speed);
        // The alpha to return to comes from the list entry, since the image's own may be 0 by now.
        foreach (var (image, alpha) in HideImageOnDisable)
            Recolor(image, image.Color.WithAlpha(IsEnabled ? alpha : 0), speed);
        ShowOverImages(false, speed);

        overEnding?.Kill();
        // At speed 0 IsOver ends now. Otherwise a true value lasts until the delayed call, 0.25
        // seconds later with the default TransitionTime, and a false one stays false.
        IsOver &= speed > 0;
        if (IsOver)
            overEnding = Tweens.DelayedCall(speed, () => IsOver = false, unscaled: true);
    }

    private static void Recolor(Graphic? graphic, Color? color, float speed)
    {
        // A missing graphic or colour changes nothing, and even a fade already running on the
        // graphic goes on.
        if (graphic is null || color is not { } end)
            return;

        // Needed even when the colour already matches, because an older fade would carry it away
        // again. It also lets the last of several calls for one graphic win.
        graphic.KillTweens();
        if (speed > 0 && graphic.Color != end)
            graphic.TweenColor(end, speed).SetEase(Ease.Linear).SetUnscaled();
        else
            graphic.Color = end;
    }

    /// <summary>
    /// Runs once, before the first recolouring: the colours now on screen become the defaults, and
    /// later they could be those of a fade or of the over look. Colours set beforehand are kept.
    /// Both looks call it as well as OnCreate, so a look may be requested first.
    /// </summary>
    private void AdoptLook()
    {
        if (hasAdoptedLook)
            return;

        hasAdoptedLook = true;
        ButtonImage ??= Node.Get<Image>();
        ButtonColor ??= ButtonImage?.Color;
        TextColor ??= ButtonText?.Color;
        // White stands in when there is no icon, so the inner elements that borrow this colour
        // still get one.
        IconColor ??= Icon?.Color ?? Color.White;
        ShowImageOnSelected.ForEach(image => image.Enabled = IsSelected);
        if (ButtonOver is null || ButtonImage is null)
            return;

        // Starts transparent, so that nothing changes until the first over look.
        buttonOverImage = new Image(ButtonOver, Color.White.WithAlpha(0))
        {
            PreserveAspect = ButtonImage.PreserveAspect,
        };
        // It ignores layout so as to take no room among the background's children, and goes first
        // so that they are drawn over it.
        ButtonImage
            .Node.Add(
                new Node("ButtonOver")
                {
                    buttonOverImage,
                    new LayoutElement { IgnoreLayout = true },
                }
            )
            .SetAsFirstSibling();
    }

    private void RecolorLabel(Color? color, Color glow, float speed)
    {
        Recolor(ButtonText, color, speed);
        // The glow switches at once, whatever the speed; only the text colour fades.
        if (UseTextGlow)
            ButtonText?.GlowColor = glow;
    }

    private void RecolorInner(IEnumerable<Graphic> graphics, Color? color, float speed)
    {
        foreach (var graphic in graphics)
            Recolor(graphic, DontChangeAlphaFromImageColor ? color?.WithAlpha(graphic.Alpha) : color, speed);
    }

    /// <summary>
    /// Sets alpha to exactly 1 or 0 and keeps the hue, so an image that was half transparent comes
    /// back fully opaque.
    /// </summary>
    private void ShowOverImages(bool over, float speed)
    {
        foreach (var image in ShowImageOnOver)
            Recolor(image, image.Color.WithAlpha(over ? 1 : 0), speed);
        foreach (var image in HideImageOnOver)
            Recolor(image, image.Color.WithAlpha(over ? 0 : 1), speed);
    }
}
