namespace zudeviduduvoze.morvex.stage.heads;

/// <summary>A guttering pumpkin lantern, in a theatre with the lights out and rain outside.</summary>
public sealed class Halloween : CustomHead
{
    private static readonly Color Candle = Color.FromBytes(255, 214, 92);
    private static readonly Color Guttered = Color.FromBytes(143, 100, 33);
    private static readonly Color Lamplight = Color.FromBytes(255, 201, 152);

    public required Material InsidePumpkin { get; init; }

    public static Node Build()
    {
        var pumpkin = Model.Load("Models/Heads/Halloween").Instantiate();
        var inside = (pumpkin.FindDescendant("InsidePumpkin") ?? pumpkin).GetAllInChildren<MeshRenderer>()[0].Material;
        return new Node("Halloween", Place.Point)
        {
            pumpkin,
            new Halloween { InsidePumpkin = inside.SetColor("_EmissionColor", Candle) },
        };
    }

    public override void Init(StageScenery scenery)
    {
        Decorate(
            scenery.Background,
            new Node("Darkness") { new Image(Shape.Rectangle, Color.Hex("#0d040299")) { RaycastTarget = false } }
        );
        PlayTheme(scenery, "Sounds/Music/Music_Halloween", 0.4f, "Sounds/Rain");
    }

    /// <summary>Makes the candle gutter, and again after a pause, for as long as the body lives.</summary>
    public void HalloweenFlash() =>
        InsidePumpkin
            .TweenColor("_EmissionColor", Guttered, Jitter.Range(0.8f, 1))
            .SetEase(Ease.Flash(16, 1))
            .OnComplete(() =>
                Tweens.DelayedCall(Jitter.Range(6, 20), HalloweenFlash, unscaled: true).SetTarget(InsidePumpkin)
            );

    protected override void OnFirstUpdate()
    {
        Node.GetInParents<Figure>()?.Tint = Lamplight;
        HalloweenFlash();
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        InsidePumpkin.KillTweens();
    }
}
