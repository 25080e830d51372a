/*
 * Drives one pooled buff icon from the moment a strip takes it until the strip returns it.
 * OnCreate records the template's colours, and Init starts from them for each new buff, picks the
 * side and paints the icon, then stores the result as the colours to return to after grey. From
 * then on OnFrame keeps the turn marks in step with the buff record, while the strip's own frame
 * update calls ChangeBuffColor with the record's disabled flag. Remove drops the record before the
 * node goes back to the pool.
 */
namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// One buff's icon: its picture, a colour that tells good from bad (or, on a body system, which side placed it), a
/// mark for each turn left but one, and grey while the buff is held off.
/// </summary>
public sealed class AbilityBuffUI : Component
{
    public const string TemplateName = "AbilityBuff";

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// The turn count last drawn, not the number of marks; Init resets it to -1 so that a reused
    /// icon draws its marks again.
    /// </summary>
    private int currentStack = -1;
    private Color CurrentColor;
    private Color CurrentIconColor;
    private bool isGrayScale;

    public ActiveBuffInfo? BuffInfo { get; private set; }

    public AbilityBuffUIType BuffUIType { get; private set; }

    public required Image Icon { get; init; }

    public required IReadOnlyList<Image> Back { get; init; }

    public required IReadOnlyList<Node> StackImages { get; init; }

    public Color PositiveColor { get; init; } = Color.Hex("#2f9e57");

    public Color PositiveIconColor { get; init; } = Color.Hex("#eafff1");

    public Color NegativeIconColor { get; init; } = Color.Hex("#fff0ec");

    public Color NegativeColor { get; init; } = Color.Hex("#c2344a");

    private Color templateBack;
    private Color templateIcon;

    public static bool IsNegative(BuffType type) =>
        type
            is BuffType.OffenceDown
                or BuffType.SpeedDown
                or BuffType.ResistDown
                or BuffType.Blind
                or BuffType.Stun
                or BuffType.Silence
                or BuffType.Inhibition
                or BuffType.SystemSpeedDown;

    public static bool IsPositive(BuffType type) =>
        type is BuffType.OffenceUp or BuffType.SpeedUp or BuffType.ResistUp or BuffType.SystemSpeedUp;

    public void Init(ActiveBuffInfo buffInfo, TurnBasedObject turnBasedObject)
    {
        BuffInfo = buffInfo;
        currentStack = -1;
        isGrayScale = false;
        Icon.Sprite = Picture($"Buffs-{buffInfo.BuffType}");
        // A pooled icon still wears its last buff's colours, and a type that is neither positive
        // nor negative may get no other paint below.
        SetBack(templateBack);
        Icon.Color = templateIcon;

        BuffUIType = AbilityBuffUIType.Undefined;
        if (turnBasedObject is SystemTurn)
        {
            var stage = buffInfo.Source.GetStage();
            BuffUIType =
                buffInfo.Source == stage ? AbilityBuffUIType.User
                : buffInfo.Source == stage.Opponent ? AbilityBuffUIType.Opponent
                : AbilityBuffUIType.Undefined;
            if (buffInfo.BuffType is not (BuffType.SystemSpeedUp or BuffType.SystemSpeedDown))
            {
                bool cure =
                    (BuffUIType == AbilityBuffUIType.User && stage.StageMode == StageMode.Cure)
                    || (BuffUIType == AbilityBuffUIType.Opponent && stage.Opponent.StageMode == StageMode.Cure);
                var style = Theme.Generic_Theme;
                SetBack((cure ? style.Cure : style.Kill)[0].Color);
                Icon.Color = Color.White;
            }
        }
        // Runs after the side's colours, so a type in either list replaces them; on a system, only
        // types in neither list keep the cure or kill colour.
        if (IsNegative(buffInfo.BuffType))
            Paint(NegativeColor, NegativeIconColor);
        else if (IsPositive(buffInfo.BuffType))
            Paint(PositiveColor, PositiveIconColor);

        // Taken after all painting, since ChangeBuffColor restores exactly these; the first back
        // image stands for all of them.
        CurrentColor = Back.Count > 0 ? Back[0].Color : Color.White;
        CurrentIconColor = Icon.Color;
        SetStack();
    }

    /// <summary>One mark for each turn left but the last.</summary>
    public void SetStack()
    {
        if (BuffInfo is not { } buff || buff.Turn == currentStack)
            return;

        // With 3 turns left, marks 0 and 1 show; with 1 or 0, none do. Turns beyond the number of
        // marks plus one look the same.
        for (int i = 0; i < StackImages.Count; i++)
            StackImages[i].SetActive(i < buff.Turn - 1);
        currentStack = buff.Turn;
    }

    public void ChangeBuffColor(bool grayscale)
    {
        // The strip calls this every frame, so only a change of state repaints.
        if (grayscale == isGrayScale)
            return;

        isGrayScale = grayscale;
        Icon.Color = grayscale ? Grey : CurrentIconColor;
        SetBack(grayscale ? Grey : CurrentColor);
    }

    public void Remove()
    {
        // With no record, SetStack returns early if a frame still runs.
        BuffInfo = null;
        Icon.Sprite = null;
    }

    protected override void OnCreate()
    {
        templateBack = Back.Count > 0 ? Back[0].Color : Color.White;
        templateIcon = Icon.Color;
    }

    protected override void OnFrame() => SetStack();

    private static Sprite? Picture(string name) =>
        GameManager.Existing?.GetSpriteFromDoctors(name)
        ?? Sprite.Find($"Sprites/Doctors/{name}")
        ?? Sprite.Find("Sprites/Doctors/GenericDoctor");

    private void Paint(Color back, Color icon)
    {
        SetBack(back);
        Icon.Color = icon;
    }

    private void SetBack(Color color)
    {
        foreach (var image in Back)
            image.Color = color;
    }
}
