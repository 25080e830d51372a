namespace zudeviduduvoze.commonscripts.playfab;

public sealed partial class PlayFabManager
{
    private const float FlushIntervalSeconds = 3;
    private const float BatchSpacingSeconds = 0.5f;
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(3);

    private readonly List<CloudScriptStackMethod> cloudScriptStackMethods = [];

    /// <summary>Batches that have been made up and wait for their turn to leave, oldest first.</summary>
    private readonly Queue<List<CloudScriptMethod>> outbox = [];
    private double lastFlushTime;

    /// <summary>Queues a request to travel with the others of its stack within a few seconds. Nobody hears of its success.</summary>
    public void AddToStack(string stackId, CloudScriptMethod cloudScriptMethod) =>
        cloudScriptStackMethods.Add(new CloudScriptStackMethod(stackId, cloudScriptMethod));

    /// <summary>Sends everything queued without further wait. Direct calls, logins and quitting do this by themselves.</summary>
    public void Flush()
    {
        MakeBatches();
        while (outbox.Count > 0)
            SendOldestBatch();
    }

    protected override void OnFrame()
    {
        if (Time.UnscaledNow - lastFlushTime <= FlushIntervalSeconds)
            return;
        lastFlushTime = Time.UnscaledNow;
        Log.Info("--------PLAYFAB STACK TIMER GOOD ");

        foreach (var (index, batch) in MakeBatches().Index())
            StartRoutine(DelayedCall(index * BatchSpacingSeconds, batch));
    }

    protected override void OnAppQuit()
    {
        Flush();
        if (!BackEnd.WaitUntilIdle(QuitPatience))
            Log.Warning("The back office did not confirm the last changes before the game closed.");
    }

    private List<List<CloudScriptMethod>> MakeBatches()
    {
        List<List<CloudScriptMethod>> batches = [];
        foreach (var stack in cloudScriptStackMethods.GroupBy(entry => entry.StackId, entry => entry.CloudScriptMethod))
        {
            var batch = stack.ToList();
            batch.ForEach(call => call.Environement = BackOfficeEnvironement.ToString());
            batches.Add(batch);
            outbox.Enqueue(batch);
            Log.Info($"Stacked {batch.Count} methods for stack {stack.Key}");
        }
        cloudScriptStackMethods.Clear();
        return batches;
    }

    private IEnumerator<Wait> DelayedCall(float seconds, List<CloudScriptMethod> batch)
    {
        yield return Wait.Seconds(seconds);
        // A paused match holds back the spaced batches; they must not be overtaken by this one.
        while (outbox.Contains(batch))
            SendOldestBatch();
    }

    private void SendOldestBatch() =>
        BackEnd.Execute(
            CloudScriptMethod.FunctionName,
            outbox.Dequeue(),
            result =>
            {
                if (ReadReply(result)?.ResponseCode != ResponseCode.Success)
                    RaiseDataMismatch(OnDataMissMatchDetectedEventType.BackofficeError);
            },
            _ => RaiseDataMismatch(OnDataMissMatchDetectedEventType.HostUnreachable)
        );
}
