namespace zudeviduduvoze.commonscripts.web;

using WebForm = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<string, string>>;

/// <summary>Runs plain HTTP requests: a form POST when there is a form, a GET otherwise.</summary>
public sealed class WebRequestHandler : Component
{
    private const float ReportIntervalSeconds = 0.1f;

    public static WebRequestHandler Instance => Singleton<WebRequestHandler>.Required;

    /// <summary>Calls back once, when the request has ended, however it ended.</summary>
    public void GetBodyFromHttp(string url, WebForm? postData, Action<WebRequest> callback) =>
        StartRoutine(ReportWhenDone(Send(url, postData), callback));

    /// <summary>Calls back at once, then ten times a second while the request runs, and once when it has ended.</summary>
    public void GetBodyFromHttpWithProgress(string url, WebForm? postData, Action<WebRequest> callback) =>
        StartRoutine(ReportProgress(Send(url, postData), callback));

    /// <summary>Calls back with the picture at the address, or with null when there is none.</summary>
    public void GetImageFromUrl(string url, Action<Sprite?> callback) =>
        GetBodyFromHttp(url, null, request => callback(Sprite.FromBytes(request.Bytes)));

    protected override void OnCreate()
    {
        if (!Singleton<WebRequestHandler>.Claim(this))
            Destroy();
    }

    private static WebRequest Send(string url, WebForm? form) =>
        WebRequest.Send(url, form is null ? null : new FormUrlEncodedContent(form));

    private static IEnumerator<Wait> ReportWhenDone(WebRequest request, Action<WebRequest> callback)
    {
        yield return Wait.Until(() => request.IsDone);
        callback(request);
    }

    private static IEnumerator<Wait> ReportProgress(WebRequest request, Action<WebRequest> callback)
    {
        for (callback(request); !request.IsDone; callback(request))
            yield return Wait.Seconds(ReportIntervalSeconds);
    }
}
