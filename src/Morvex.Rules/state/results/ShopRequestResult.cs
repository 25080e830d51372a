namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The result of every shop call.</summary>
public sealed class ShopRequestResult : GenericRequestRewardResult
{
    /// <summary>The reply parameter that carries this record.</summary>
    public const string ReplyKey = "ShopRequestResult";

    /// <summary>The reply parameter that names the <see cref="ShopRefusal"/> of a declined purchase, where there is one.</summary>
    public const string RefusalKey = "ShopRefusal";

    /// <summary>Why the purchase was declined, when the back office said; never part of the record.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public ShopRefusal? Refusal { get; set; }
}
