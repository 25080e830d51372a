using System.Text.Json;

namespace zudeviduduvoze.commonscripts.playfab;

/// <summary>
/// The game's door to the back office. Requests go at once or in batches, and every failure becomes
/// <see cref="OnDataMissMatchDetected"/>. Nothing is retried or rolled back: the shell restarts the game, which reads
/// the back office's records again.
/// </summary>
public sealed partial class PlayFabManager : Component
{
    private const int RetryCountMax = 2;

    public static PlayFabManager Instance => Singleton<PlayFabManager>.Required;

    public event Action<OnDataMissMatchDetectedEventType>? OnDataMissMatchDetected;

    public BackOfficeEnvironement BackOfficeEnvironement { get; set; }

    /// <summary>The player's segments, as of the last <see cref="LoadSegments"/>.</summary>
    public IReadOnlyList<string> Segments { get; private set; } = [];

    private static BackEndClient BackEnd => BackEndClient.Instance;

    /// <summary>
    /// Sends a request now, behind everything still queued. The callback gets every readable reply, whatever its code,
    /// and is not called when there is none.
    /// </summary>
    public void InvokeBackOffice(
        CloudScriptMethod cloudScriptMethod,
        Action<CloudScriptResponse, CloudScriptMethod>? resultCallBack = null
    )
    {
        Flush();
        var call = cloudScriptMethod;
        call.Attempt = call.Attempt == CloudScriptMethod.NoRetry ? RetryCountMax : call.Attempt + 1;
        call.Environement = BackOfficeEnvironement.ToString();
        BackEnd.Execute(
            CloudScriptMethod.FunctionName,
            call,
            OnResult,
            _ => Fail(OnDataMissMatchDetectedEventType.HostUnreachable)
        );

        void OnResult(ExecuteResult result)
        {
            if (ReadReply(result) is not { } reply)
            {
                Fail(OnDataMissMatchDetectedEventType.HostUnreachable);
                return;
            }
            if (reply.ResponseCode != ResponseCode.Success)
                Fail(OnDataMissMatchDetectedEventType.BackofficeError);
            resultCallBack?.Invoke(reply, call);
        }

        void Fail(OnDataMissMatchDetectedEventType reason)
        {
            if (!call.IgnoreError)
                RaiseDataMismatch(reason);
        }
    }

    public void DownloadPlayerData(
        IReadOnlyList<string> keys,
        Action<DataResult> onResult,
        Action<BackEndError> onError
    ) => BackEnd.ReadOwnData(keys, onResult, onError);

    public void LoadSegments() => BackEnd.ReadSegments(result => Segments = result.Segments, _ => { });

    /// <summary>Blocks the game, as a failed call does; for operations that find a reply unusable.</summary>
    public void RaiseDataMismatch(OnDataMissMatchDetectedEventType reason) => OnDataMissMatchDetected?.Invoke(reason);

    protected override void OnCreate() => Enabled = Singleton<PlayFabManager>.Claim(this);

    /// <summary>The reply is the first member of the function's result, as an object or as JSON text.</summary>
    private static CloudScriptResponse? ReadReply(ExecuteResult result)
    {
        if (result.Error is { } error)
        {
            Log.Warning($"CloudScript Error:{error.Code} {error.Message}");
            return null;
        }

        try
        {
            if (
                result.FunctionResult is not { ValueKind: JsonValueKind.Object } members
                || members.GetPropertyCount() == 0
            )
                throw new JsonException("The result holds no reply.");
            var reply = RecordJson.Read<CloudScriptResponse>(members.EnumerateObject().First().Value.ToString());
            if (reply.ResponseCode != ResponseCode.Success)
                Log.Warning($"The back office refused {reply.Method}: {reply.ErrorMessage}");
            return reply;
        }
        catch (JsonException exception)
        {
            Log.Warning($"CloudScript Serialisation error:{exception.Message}");
            Log.Warning($"{result.FunctionResult}");
            return null;
        }
    }
}
