namespace Morvex.BackOffice;

/// <summary>A request that is turned away, with the error that its sender gets.</summary>
public sealed class BackEndException(BackEndErrorCode code, string message) : Exception(message)
{
    public BackEndError Error { get; } = new(code, message);
}
