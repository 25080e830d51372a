namespace zudeviduduvoze.morvex.meta.state;

public sealed class EnergyRefillResult : RefillResult
{
    /// <summary>The reply parameter that carries this record.</summary>
    public const string ReplyKey = "EnergyRefillResult";
}
