namespace Morvex.BackOffice;

/// <summary>Ends a request, undoing all of it, with a reply that is not a success.</summary>
internal sealed class CallException(ResponseCode code, string? method, string reason) : Exception(reason)
{
    public CloudScriptResponse Reply { get; } =
        new()
        {
            ResponseCode = code,
            Method = method,
            ErrorMessage = reason,
        };
}
