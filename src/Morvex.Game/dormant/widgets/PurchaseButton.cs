namespace zudeviduduvoze.morvex.stage;

/// <summary>A button that names what it buys and its price.</summary>
public sealed class PurchaseButton : Component
{
    public required Label Text { get; init; }

    public required Label PriceText { get; init; }

    public GenericButton Button => Node.Require<GenericButton>();
}
