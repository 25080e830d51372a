namespace zudeviduduvoze.morvex.meta.state;

public sealed class FreeKitRefillResult : RefillResult
{
    /// <summary>The reply parameter that carries this record.</summary>
    public const string ReplyKey = "FreeKitRefillResult";
}
