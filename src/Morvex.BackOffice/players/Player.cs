namespace Morvex.BackOffice;

/// <summary>One player's records for the length of one request.</summary>
public sealed class Player
{
    private readonly Records records;
    private CampaignDataState? campaign;

    /// <summary>Whether this request reached the campaign record: one it never reached is as it was, and need not be written.</summary>
    private bool campaignReached;

    private Player(Records records, string accountId, MetaDataState state, Ledger ledger, CampaignDataState? campaign)
    {
        this.records = records;
        this.campaign = campaign;
        AccountId = accountId;
        State = state;
        Ledger = ledger;
    }

    public string AccountId { get; }

    public MetaDataState State { get; }

    public CampaignDataState Campaign
    {
        get
        {
            campaignReached = true;
            return campaign ??=
                records.Read<CampaignDataState>(AccountId, MetaStateSettings.DataKey_CampaignData) ?? new();
        }
    }

    public ConsumableState Balances => State.Consumables;

    public int Level => State.PlayerLevel.LevelId;

    internal Ledger Ledger { get; }

    public bool CanAfford(ConsumableCost? cost) => Balances.CheckBalances(cost?.ConsumableCostItems ?? []);

    /// <summary>Writes the records by the end of the transaction, and keeps them at hand for the player's next request.</summary>
    public void Save()
    {
        records.Players.Save(new(AccountId, State, Ledger, campaign), campaignReached);
    }

    internal static Player Load(Records records, string accountId, DateTime now)
    {
        var player = records.Players.Take(accountId) is { } kept
            ? new Player(records, accountId, kept.State, kept.Ledger, kept.Campaign)
            : new Player(
                records,
                accountId,
                records.Read<MetaDataState>(accountId, MetaStateSettings.DataKey_MetaDataState)
                    ?? NewPlayer.Create(now),
                records.Read<Ledger>(accountId, PlayerCache.Entry.LedgerKey) ?? new(),
                campaign: null
            );
        Refill.Energy.CatchUp(player, now);
        Refill.FreeKit.CatchUp(player, now);
        return player;
    }
}
