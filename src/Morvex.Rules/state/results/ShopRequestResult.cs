namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The result of every shop call.</summary>
public sealed class ShopRequestResult : GenericRequestRewardResult
{
    /// <summary>The reply parameter that carries this record.</summary>
    public const string ReplyKey = "ShopRequestResult";
}
