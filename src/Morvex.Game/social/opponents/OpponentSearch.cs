namespace zudeviduduvoze.morvex.meta;

/// <summary>
/// One search for opponents at a time: the back office names them, their records are read side by side, and those
/// that could be read are handed over together. A search that was reset drops the replies still on their way.
/// </summary>
public sealed class OpponentSearch<T>(Func<T, string> idOf, IRequireSquad defendingSquad)
    where T : OpponentInfoBase
{
    private Action<List<T>?>? running;
    private int generation;

    /// <summary>The opponents of the last search, in the order the back office gave them.</summary>
    public List<T>? Opponents { get; private set; }

    public bool IsRunning => running is not null;

    /// <summary>Starts a search, unless one is running, whose callback then stays the only one.</summary>
    /// <param name="read">Turns the reply's list into opponents; null when it holds none.</param>
    public void Start(CloudScriptMethod request, Func<string, List<T>?> read, Action<List<T>?> callback)
    {
        if (running is not null)
            return;

        running = callback;
        int search = ++generation;
        PlayFabManager.Instance.InvokeBackOffice(
            request,
            (reply, _) =>
            {
                if (search != generation)
                    return;
                if (
                    reply.ResponseCode != ResponseCode.Success
                    || reply.Params.GetValueOrDefault("Opponents") is not { } json
                    || read(json) is not { Count: > 0 } found
                )
                {
                    Finish(null);
                    return;
                }

                Opponents = found;
                foreach (var opponent in found.ToList())
                    ReadRecords(search, opponent);
            }
        );
    }

    /// <summary>Forgets the search in progress, whose callback then never runs.</summary>
    public void Reset()
    {
        running = null;
        generation++;
    }

    private void ReadRecords(int search, T opponent) =>
        BackEndClient.Instance.ReadPlayerRecords(
            idOf(opponent),
            [MetaStateSettings.DataKey_MetaDataState],
            result =>
            {
                if (search != generation)
                    return;
                if (
                    RecordJson.TryRead(
                        result.Data.GetValueOrDefault(MetaStateSettings.DataKey_MetaDataState),
                        out MetaDataState? records
                    )
                )
                {
                    opponent.MetaDataState = records;
                    opponent.DefendingSquad(defendingSquad);
                }
                else
                {
                    Opponents?.Remove(opponent);
                }
                CheckComplete();
            },
            _ =>
            {
                if (search != generation)
                    return;
                Opponents?.Remove(opponent);
                CheckComplete();
            }
        );

    private void CheckComplete()
    {
        if (Opponents is { } opponents && opponents.TrueForAll(opponent => opponent.MetaDataState is not null))
            Finish(opponents);
    }

    private void Finish(List<T>? opponents)
    {
        var callback = running;
        running = null;
        callback?.Invoke(opponents);
    }
}
