namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// Short floating texts: numbers over diseases, notes over bars and cards, and free texts anywhere. Each takes its own
/// pooled label, fades in, rises or sinks a little, fades out and goes back to the pool.
/// </summary>
public sealed class TextEffectManager : Component
{
    public const string TemplateName = "InfoText";

    private const float RiseUnits = 25;
    private const float FadeIn = 0.2f;
    private const float FadeOut = 0.5f;
    private const float Duration = 1.5f;

    /// <summary>Where the labels are shown.</summary>
    public required Node UITextContainer { get; init; }

    /// <summary>The label template of the pool entry <see cref="TemplateName"/>.</summary>
    public static Node BuildLabel() =>
        new Node(TemplateName, Morvex.Engine.Place.Sized(0, 0))
        {
            new Label("", Look.HeadingSize, FontWeight.Bold, Align.Center)
            {
                Color = Look.Text,
                OutlineColor = Look.GroundDeep,
                OutlineWidth = 4,
                GlowColor = Look.GroundDeep.WithAlpha(0.6f),
                Wrap = false,
                RichText = true,
                RaycastTarget = false,
            },
            new SizeFitter(Axes.Both),
            new CanvasGroup { BlocksRaycasts = false },
        };

    /// <param name="position">A world position.</param>
    /// <param name="moveUpFactor">How far it rises; a negative factor sinks it.</param>
    /// <param name="speed">How long it shows, in seconds.</param>
    public void ShowInfoText(Vector3 position, string Text, float moveUpFactor, float speed)
    {
        if (Pools.Take(TemplateName, UITextContainer) is not { } copy)
            return;

        copy.SetActive(false);
        var label = copy.Require<Label>();
        var group = copy.Require<CanvasGroup>();
        label.Text = Text;
        Tweens
            .DelayedCall(0.01f, () => Arrange(copy, group, position, moveUpFactor, speed), unscaled: true)
            .SetTarget(copy);
    }

    public void ShowInfoTextOnDisease(Node? biomapNode, string text, float moveUpFactor)
    {
        if (biomapNode.IsAlive())
            ShowInfoText(biomapNode.Position + new Vector3(0, 0.05f, 0), $"<size=35>{text}", moveUpFactor, Duration);
    }

    /// <summary>The rise factor given has no effect: the direction alone sets it.</summary>
    public void ShowInfoTextOnSystem(
        Vector3 endPosition,
        TextDirection direction,
        string text,
        float moveUpFactor = 1
    ) =>
        ShowInfoText(
            endPosition
                + new Vector3(
                    0,
                    direction switch
                    {
                        TextDirection.Up => -0.09f,
                        TextDirection.Down => -0.05f,
                        _ => 0,
                    },
                    0
                ),
            $"<size=25>{text}",
            Rise(direction),
            Duration
        );

    public void ShowInfoTextOnDoctors(Vector3 endPosition, TextDirection direction, string text) =>
        ShowInfoText(
            endPosition + new Vector3(0, direction == TextDirection.Undefined ? 0 : -0.05f, 0),
            text,
            Rise(direction),
            Duration
        );

    /// <summary>Shifts a label sideways until it lies inside the screen; it is never moved up or down.</summary>
    private static void KeepOnScreen(Node label)
    {
        const float Margin = 0.03f;
        var rect = label.WorldRect;
        float left = Screen.ScreenToWorld(Vector2.Zero).X + Margin;
        float right = Screen.ScreenToWorld(new Vector2(Screen.Width, 0)).X - Margin;
        float shift =
            rect.Max.X > right ? right - rect.Max.X
            : rect.Min.X < left ? left - rect.Min.X
            : 0;
        label.Position += new Vector3(shift, 0, 0);
    }

    private static float Rise(TextDirection direction) =>
        direction switch
        {
            TextDirection.Up => 1,
            TextDirection.Down => -1,
            _ => 0,
        };

    private static void Arrange(Node copy, CanvasGroup group, Vector3 position, float moveUpFactor, float speed)
    {
        copy.SetActive(true);
        Utils.RefreshContainer(copy);
        copy.Position = position with { Z = 0 };
        copy.AnchoredPosition += new Vector2(0, copy.Size.Y / 2);
        var startScale = copy.LocalScale.X;
        KeepOnScreen(copy);

        group.Alpha = 0;
        group.TweenAlpha(1, FadeIn).SetTarget(copy);
        var start = copy.AnchoredPosition;
        copy.TweenAnchoredPosition(start + new Vector2(0, moveUpFactor * RiseUnits), speed);
        group.TweenAlpha(0, FadeOut).SetDelay(Math.Max(speed - FadeOut, 0)).SetTarget(copy);
        Tweens
            .DelayedCall(
                speed + 0.25f,
                () =>
                {
                    copy.LocalScale = new Vector3(startScale);
                    copy.KillTweens();
                    Pools.Return(copy);
                },
                unscaled: true
            )
            .SetTarget(copy);
    }
}
