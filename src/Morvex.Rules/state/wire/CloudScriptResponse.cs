namespace zudeviduduvoze.commonscripts.playfab;

/// <summary>The back office's reply to one request, or to one whole batch.</summary>
public sealed class CloudScriptResponse
{
    public ResponseCode ResponseCode { get; set; }

    public string? Method { get; set; }

    /// <summary>The results, with nested records as JSON text.</summary>
    public Dictionary<string, string> Params { get; set; } = [];

    public string? ErrorMessage { get; set; }
}
