namespace zudeviduduvoze.commonscripts.web;

/// <summary>One plain HTTP request, running or finished. Its state changes on the main thread only, but for its progress.</summary>
public sealed class WebRequest
{
    private const int MaxBytes = 256 << 20;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };

    private WebRequest() { }

    public bool IsDone { get; private set; }

    /// <summary>No answer came, or it broke off.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>The server answered with a status that is not a success.</summary>
    public bool IsHttpError { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float DownloadProgress { get; private set; }

    /// <summary>The answer's body; empty until done.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    /// <summary>Starts a POST of the body, or a GET when there is none.</summary>
    public static WebRequest Send(string url, HttpContent? body = null)
    {
        var request = new WebRequest();
        MainThread.When(Task.Run(() => request.TransferAsync(url, body)), request.Finish);
        return request;
    }

    private async Task<(bool Succeeded, byte[] Body)> TransferAsync(string url, HttpContent? body)
    {
        using var stall = new CancellationTokenSource(Patience);
        using var message = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, url)
        {
            Content = body,
        };
        using var response = await Http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, stall.Token);
        await using var stream = await response.Content.ReadAsStreamAsync(stall.Token);

        using var received = new MemoryStream();
        var chunk = new byte[64 << 10];
        for (int read; (read = await stream.ReadAsync(chunk, stall.Token)) > 0; stall.CancelAfter(Patience))
        {
            received.Write(chunk, 0, read);
            if (received.Length > MaxBytes)
                throw new HttpRequestException("The answer is too large.");
            if (response.Content.Headers.ContentLength is > 0 and long length)
                DownloadProgress = (float)received.Length / length;
        }
        return (response.IsSuccessStatusCode, received.ToArray());
    }

    private void Finish(Task<(bool Succeeded, byte[] Body)> transfer)
    {
        IsDone = true;
        if (!transfer.IsCompletedSuccessfully)
        {
            IsNetworkError = true;
            Log.Warning($"A web request failed: {transfer.Exception?.InnerException?.Message ?? "it timed out."}");
            return;
        }
        IsHttpError = !transfer.Result.Succeeded;
        Bytes = transfer.Result.Body;
        DownloadProgress = 1;
    }
}
