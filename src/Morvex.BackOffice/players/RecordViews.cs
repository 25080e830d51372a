namespace Morvex.BackOffice;

/// <summary>What a player may read of their own records and of another's. Reading changes nothing.</summary>
internal static class RecordViews
{
    public static string? ForOwner(Office office, string accountId, string key) =>
        key switch
        {
            MetaStateSettings.DataKey_MetaDataState => Stamped(office, ReadState(office, accountId)),
            MetaStateSettings.DataKey_CampaignData
            or MetaStateSettings.DataKey_CurrentArena
            or MetaStateSettings.DataKey_Inbox => office.Records.Read(accountId, key),
            _ => null,
        };

    private static readonly string[] DefenceSquads =
    [
        ArenaSquad.Defense.SquadId,
        MetaStateSettings.BlitzMatchMakingSquadId,
    ];

    /// <summary>Just enough to fight them: a name, a level, doctors and the squads that defend.</summary>
    public static string? ForOthers(Office office, string accountId, string key)
    {
        if (key != MetaStateSettings.DataKey_MetaDataState || ReadState(office, accountId) is not { } state)
            return null;

        var shown = new MetaDataState
        {
            CreationDate = default,
            ProfileName = state.ProfileName,
            DoctorDataState = state.DoctorDataState,
            Squads = state.Squads.FindAll(squad => DefenceSquads.Contains(squad.SquadId)),
        };
        if (state.Consumables.GetConsumable(MetaStateSettings.PlayerXpId) is { } experience)
            shown.Consumables.Consumables.Add(experience);
        return Stamped(office, shown);
    }

    private static MetaDataState? ReadState(Office office, string accountId) =>
        office.Records.Read<MetaDataState>(accountId, MetaStateSettings.DataKey_MetaDataState);

    private static string? Stamped(Office office, MetaDataState? state)
    {
        state?.ServerDateTime = office.Now;
        // The game restarts itself over a reset in the past; one that is due reaches it with the next status reply.
        state?.NextDailyReset = DailyReset.Next(state, office.Now);
        return state?.ToJson();
    }
}
