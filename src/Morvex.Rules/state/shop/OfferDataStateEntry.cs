namespace zudeviduduvoze.morvex.meta.state;

/// <summary>When one offer last popped up, by the device's clock.</summary>
public sealed class OfferDataStateEntry
{
    public string OfferId { get; set; } = "";

    public DateTime LastTimeShown { get; set; }
}
