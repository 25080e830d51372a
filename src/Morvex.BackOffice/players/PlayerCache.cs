using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Morvex.BackOffice;

/// <summary>
/// The players last saved, as read objects, so that the next request of each need not read its records anew, and the
/// records of those saved in the transaction under way, which are turned into text on other threads as soon as saved
/// and written just before it commits. It holds only what is on disk or in that transaction: a write by other code goes
/// through it, and undoing the step or the transaction that saved a player undoes what it holds of them.
/// </summary>
internal sealed class PlayerCache
{
    /// <summary>About as many players as play at once on a busy server.</summary>
    private const int Capacity = 4096;

    private readonly Store store;
    private readonly Records records;
    private readonly Dictionary<string, LinkedListNode<Entry>> byAccount = [];
    private readonly LinkedList<Entry> byUse = [];

    /// <summary>The records saved in this transaction and not yet written, by account.</summary>
    private readonly Dictionary<string, Pending> pending = [];

    /// <summary>
    /// The fingerprints of the texts on disk of each player kept, so that a record unchanged is not written again. A
    /// player written but no longer kept, as when a later request of theirs in the same write took them out and then
    /// failed, has none: the next save is compared with nothing, and writes every record it holds. Only fingerprints
    /// are kept: a text kept until the player's next request would outlive the young objects the collector sweeps
    /// cheaply, and a busy server would spend its time moving them to the older generations.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, UInt128>> written = [];

    /// <summary>The buffers of the texts saved in this transaction, given back once they are written.</summary>
    private readonly LentTexts buffers = new();

    public PlayerCache(Store store, Records records)
    {
        this.store = store;
        this.records = records;
        store.Committing += WritePending;
    }

    /// <summary>The records that a player is read from and saved to.</summary>
    public static readonly string[] Keys =
    [
        MetaStateSettings.DataKey_MetaDataState,
        Entry.LedgerKey,
        MetaStateSettings.DataKey_CampaignData,
    ];

    public sealed record Entry(string AccountId, MetaDataState State, Ledger Ledger, CampaignDataState? Campaign)
    {
        public const string LedgerKey = "Ledger";

        /// <summary>
        /// The records' texts in UTF-8, as the store keeps them, made in buffers that <paramref name="buffers"/> lends.
        /// The campaign's is left out unless it is asked for: most requests never reach it, and a record that nothing
        /// reached is as it was last written.
        /// </summary>
        public Dictionary<string, ReadOnlyMemory<byte>> ToTexts(bool withCampaign, LentTexts buffers)
        {
            Dictionary<string, ReadOnlyMemory<byte>> texts = new()
            {
                [MetaStateSettings.DataKey_MetaDataState] = buffers.Write(State),
                [LedgerKey] = buffers.Write(Ledger),
            };
            if (withCampaign && Campaign is not null)
                texts[MetaStateSettings.DataKey_CampaignData] = buffers.Write(Campaign);
            return texts;
        }
    }

    /// <summary>Takes the player out: changes made to the objects last only once they are saved again.</summary>
    public Entry? Take(string accountId)
    {
        // What was saved stays as it was, whatever this request goes on to do with the objects.
        if (pending.GetValueOrDefault(accountId) is { Live: not null } saved)
            saved.Freeze();
        if (!byAccount.Remove(accountId, out var node))
            return null;
        byUse.Remove(node);
        return node.Value;
    }

    /// <summary>Keeps the player, and writes their records before the transaction commits, or at once outside one.</summary>
    /// <param name="campaignReached">Whether the request reached the campaign record, which is written only if so.</param>
    public void Save(Entry entry, bool campaignReached)
    {
        Unlist(entry.AccountId);
        if (!store.IsInTransaction)
        {
            written.Remove(entry.AccountId);
            var outside = new LentTexts();
            try
            {
                foreach (var (key, text) in entry.ToTexts(withCampaign: true, outside))
                    records.WriteNow(entry.AccountId, key, text.Span);
            }
            finally
            {
                outside.GiveBack();
            }
        }
        else
        {
            var before = pending.GetValueOrDefault(entry.AccountId);
            pending[entry.AccountId] = new Pending(entry, campaignReached, before, buffers);
            store.OnUndo(() =>
            {
                if (before is null)
                    pending.Remove(entry.AccountId);
                else
                    pending[entry.AccountId] = before;
            });
        }
        byAccount[entry.AccountId] = byUse.AddFirst(entry);
        store.OnUndo(() => Forget(entry.AccountId));
        if (byUse.Count > Capacity)
            Forget(byUse.Last!.Value.AccountId);
    }

    /// <summary>The text of a record saved in this transaction and not yet written, if it is one.</summary>
    public bool TryReadPending(string accountId, string key, out string? text)
    {
        text = null;
        if (pending.GetValueOrDefault(accountId) is not { } saved)
            return false;
        saved.Freeze();
        if (!saved.Texts!.TryGetValue(key, out var utf8))
            return false;
        text = Encoding.UTF8.GetString(utf8.Span);
        return true;
    }

    /// <summary>
    /// Before a write by other code: the player is read anew next time, and a record of theirs that waits to be written
    /// is written with the new text instead. Gives whether the write is left to this cache.
    /// </summary>
    public bool TakeWrite(string accountId, string key, string text)
    {
        Forget(accountId);
        if (pending.GetValueOrDefault(accountId) is not { } saved || !Keys.Contains(key))
            return false;
        saved.Freeze();
        var texts = new Dictionary<string, ReadOnlyMemory<byte>>(saved.Texts!) { [key] = Encoding.UTF8.GetBytes(text) };
        pending[accountId] = new Pending(texts);
        store.OnUndo(() => pending[accountId] = saved);
        return true;
    }

    public void Clear()
    {
        byAccount.Clear();
        byUse.Clear();
        written.Clear();
    }

    public void Forget(string accountId)
    {
        Unlist(accountId);
        written.Remove(accountId);
    }

    private void Unlist(string accountId)
    {
        if (byAccount.Remove(accountId, out var node))
            byUse.Remove(node);
    }

    /// <summary>
    /// Writes the saved players' records, once their texts are made: first those whose texts are made or not yet begun,
    /// which the queue then makes itself, and only then those that another thread is still making.
    /// </summary>
    /// <remarks>
    /// Their buffers are given back then, whether or not the transaction goes on to commit: nothing reads a text once it
    /// is written, and a save undone by its step was never to be written. A text that a thread was still making for
    /// such a save goes back with the next transaction's.
    /// </remarks>
    private void WritePending()
    {
        try
        {
            List<(string, Pending)>? stillMaking = null;
            foreach (var (accountId, each) in pending)
            {
                if (each.IsBeingMade)
                    (stillMaking ??= []).Add((accountId, each));
                else
                    Write(accountId, each);
            }
            foreach (var (accountId, each) in stillMaking ?? [])
                Write(accountId, each);
            pending.Clear();
        }
        finally
        {
            buffers.GiveBack();
        }
    }

    private void Write(string accountId, Pending each)
    {
        each.Freeze();
        var last = written.GetValueOrDefault(accountId);
        foreach (var (key, text) in each.Texts!)
        {
            if (last is null || !last.TryGetValue(key, out var print) || print != each.Prints![key])
                records.WriteNow(accountId, key, text.Span);
        }
        if (!byAccount.ContainsKey(accountId))
        {
            // They are read from disk next time, and fingerprints kept from before would be those of older texts.
            written.Remove(accountId);
            return;
        }
        var now = new Dictionary<string, UInt128>(last ?? []);
        foreach (var (key, print) in each.Prints!)
            now[key] = print;
        written[accountId] = now;
        store.OnUndo(() => written.Remove(accountId));
    }

    /// <summary>
    /// A player's records as saved. Their text is made on another thread from the moment they are saved, while the queue
    /// goes on with other players; nothing touches the objects again before <see cref="Freeze"/> has waited for it.
    /// </summary>
    private sealed class Pending
    {
        private readonly Entry? entry;
        private readonly bool withCampaign;
        private readonly LentTexts? buffers;

        /// <summary>
        /// The texts, and their fingerprints, of the player's save before this one in the same transaction: a record
        /// that this save leaves out keeps the text it had there, which the store does not hold yet.
        /// </summary>
        private readonly (Dictionary<string, ReadOnlyMemory<byte>> Texts, Dictionary<string, UInt128> Prints)? earlier;

        private TaskCompletionSource<(Dictionary<string, ReadOnlyMemory<byte>>, Dictionary<string, UInt128>)>? made;

        /// <summary>Set by whichever thread makes the texts: another thread, or the queue's if it needs them first.</summary>
        private int begun;

        public Pending(Entry live, bool withCampaign, Pending? before, LentTexts buffers)
        {
            Live = entry = live;
            this.withCampaign = withCampaign;
            this.buffers = buffers;
            if (before is not null)
            {
                before.Freeze();
                earlier = (before.Texts!, before.Prints!);
            }
            made = new();
            ThreadPool.UnsafeQueueUserWorkItem(pending => pending.Make(), this, preferLocal: false);
        }

        public Pending(Dictionary<string, ReadOnlyMemory<byte>> texts) =>
            (Texts, Prints) = (texts, Fingerprints(texts));

        public Entry? Live { get; private set; }

        /// <summary>Whether another thread has begun the texts and not yet made them.</summary>
        public bool IsBeingMade => made is { Task.IsCompleted: false } && Volatile.Read(ref begun) != 0;

        public Dictionary<string, ReadOnlyMemory<byte>>? Texts { get; private set; }

        /// <summary>The fingerprint of each of <see cref="Texts"/>.</summary>
        public Dictionary<string, UInt128>? Prints { get; private set; }

        /// <summary>
        /// Waits for the texts, or makes them if no other thread has begun to: on a busy machine a thread of the pool
        /// may be slow to come, and the queue would wait for it with every request behind it.
        /// </summary>
        public void Freeze()
        {
            if (made is null)
                return;
            Make();
            (Texts, Prints) = made.Task.GetAwaiter().GetResult();
            (made, Live) = (null, null);
        }

        private void Make()
        {
            if (Interlocked.Exchange(ref begun, 1) != 0)
                return;
            try
            {
                var texts = entry!.ToTexts(withCampaign, buffers!);
                var prints = Fingerprints(texts);
                foreach (var (key, text) in earlier?.Texts ?? [])
                {
                    if (texts.TryAdd(key, text))
                        prints[key] = earlier!.Value.Prints[key];
                }
                made!.SetResult((texts, prints));
            }
            catch (Exception error)
            {
                made!.SetException(error);
            }
        }

        /// <summary>The first half of a SHA-256 of each text: two texts that differ never share one in practice.</summary>
        private static Dictionary<string, UInt128> Fingerprints(Dictionary<string, ReadOnlyMemory<byte>> texts)
        {
            Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
            Dictionary<string, UInt128> prints = [];
            foreach (var (key, text) in texts)
            {
                SHA256.HashData(text.Span, hash);
                prints[key] = BinaryPrimitives.ReadUInt128LittleEndian(hash);
            }
            return prints;
        }
    }
}
