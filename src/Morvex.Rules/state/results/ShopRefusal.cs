namespace zudeviduduvoze.morvex.meta.state;

/// <summary>Why the back office declined a purchase, where it says; the reply parameter <see cref="ShopRequestResult.RefusalKey"/> carries its name.</summary>
public enum ShopRefusal
{
    /// <summary>The offer has been bought as often as it can be.</summary>
    SoldOut,
}
