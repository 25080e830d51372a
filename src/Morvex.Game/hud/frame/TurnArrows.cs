namespace zudeviduduvoze.morvex.stage;

/// <summary>One direction's chase of three arrows; the third stands nearest the name, the first nearest the target.</summary>
public sealed class TurnArrows(CanvasGroup container, Image arrow1, Image arrow2, Image arrow3)
{
    public CanvasGroup Container { get; } = container;

    public Image Arrow1 { get; } = arrow1;

    public Image Arrow2 { get; } = arrow2;

    public Image Arrow3 { get; } = arrow3;

    public IEnumerable<Image> All => [Arrow1, Arrow2, Arrow3];
}
