namespace Morvex.BackOffice;

/// <summary>One player's records for the length of one request.</summary>
public sealed class Player
{
    private const string LedgerKey = "Ledger";

    private readonly Records records;
    private CampaignDataState? campaign;

    private Player(Records records, string accountId, MetaDataState state)
    {
        this.records = records;
        AccountId = accountId;
        State = state;
        Ledger = records.Read<Ledger>(accountId, LedgerKey) ?? new();
    }

    public string AccountId { get; }

    public MetaDataState State { get; }

    public CampaignDataState Campaign =>
        campaign ??= records.Read<CampaignDataState>(AccountId, MetaStateSettings.DataKey_CampaignData) ?? new();

    public ConsumableState Balances => State.Consumables;

    public int Level => State.PlayerLevel.LevelId;

    internal Ledger Ledger { get; }

    public bool CanAfford(ConsumableCost? cost) => Balances.CheckBalances(cost?.ConsumableCostItems ?? []);

    public void Save()
    {
        records.Write(AccountId, MetaStateSettings.DataKey_MetaDataState, State.ToJson());
        records.Write(AccountId, LedgerKey, RecordJson.Write(Ledger));
        if (campaign is not null)
            records.Write(AccountId, MetaStateSettings.DataKey_CampaignData, campaign.ToJson());
    }

    internal static Player Load(Records records, string accountId, DateTime now)
    {
        var state = records.Read<MetaDataState>(accountId, MetaStateSettings.DataKey_MetaDataState);
        var player = new Player(records, accountId, state ?? NewPlayer.Create(now));
        Refill.Energy.CatchUp(player, now);
        Refill.FreeKit.CatchUp(player, now);
        return player;
    }
}
