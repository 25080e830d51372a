using System.Globalization;

namespace Morvex.BackOffice;

/// <summary>The arena: a place at the bottom, opponents placed higher, a token and a wait for each match, and wins that climb.</summary>
internal static class ArenaOperations
{
    private const int Offered = 3;

    /// <summary>A match may start a little before the game's own clock says the wait is over.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(30);

    public static void Unlock(Call call)
    {
        if (call.Player.Level < MetaStateSettings.UnlockArenaAtLevel)
            throw call.Mismatch($"The arena opens at level {MetaStateSettings.UnlockArenaAtLevel}.");
        call.Answer(MetaStateSettings.DataKey_CurrentArena, Arenas.Join(call.Office, call.Player.AccountId));
    }

    /// <summary>A few of those placed a little higher; nobody for the first place.</summary>
    public static void Opponents(Call call)
    {
        List<ArenaMatchmakingResult> offered = [];
        if (
            Arenas.Of(call.Office, call.Player.AccountId) is { } arena
            && call.Office.Leaderboards.Find(arena, call.Player.AccountId) is { Position: > 0 } own
        )
        {
            int reach = Math.Max(Offered * 2, own.Position / 8);
            var above = call.Office.Leaderboards.Range(
                arena,
                Math.Max(0, own.Position - reach),
                Math.Min(reach, own.Position)
            );
            var drawn = above.ToArray();
            Random.Shared.Shuffle(drawn);
            offered =
            [
                .. drawn
                    .Take(Offered)
                    .OrderBy(entry => entry.Position)
                    .Select(entry => new ArenaMatchmakingResult
                    {
                        Id = entry.AccountId,
                        Name = entry.DisplayName ?? "",
                        Position = entry.Position,
                        Tier = ArenaRewardData.GetPlayerLevelData(entry.Position + 1)?.RewardTier ?? 0,
                    }),
            ];
        }

        call.Office.Records.Write(
            call.Player.AccountId,
            MetaStateSettings.DataKey_ArenaLastOpponents,
            RecordJson.Write(offered.ConvertAll(opponent => opponent.Id))
        );
        call.Answer("Opponents", RecordJson.Write(offered));
    }

    /// <summary>Takes a token and starts the wait; a match registered before replaces the one pending.</summary>
    public static void RegisterMatch(Call call)
    {
        string opponent = call.Text("Opponent");
        var offered =
            call.Office.Records.Read<List<string>>(call.Player.AccountId, MetaStateSettings.DataKey_ArenaLastOpponents)
            ?? [];
        if (!offered.Contains(opponent))
            throw call.Mismatch("That opponent was not offered.");

        var waitEnds = call.State.InternalDataState.LastArenaMatch.AddMinutes(
            MetaStateSettings.ArenaTokensDelayInMinute
        );
        if (waitEnds - Slack > call.Now)
            throw call.Mismatch("The next arena match is not due yet.");

        var tokens = ConsumableCost.Of(
            Consumable.Require(MetaStateSettings.ArenaTokens),
            MetaStateSettings.ArenaTokensBttleAmount
        );
        if (!call.Player.CanAfford(tokens))
            throw call.Mismatch("There is no arena token left.");

        call.Player.Balances.SpendConsumables(tokens.ConsumableCostItems);
        call.State.InternalDataState.LastArenaMatch = call.Now;
        call.Player.Ledger.PendingArenaOpponent = opponent;
    }

    /// <summary>Once for each registered match: the better of the two places, and the day's count of battles.</summary>
    public static void RegisterWin(Call call)
    {
        string opponent =
            call.Player.Ledger.PendingArenaOpponent ?? throw call.Mismatch("No arena match was registered.");
        call.Player.Ledger.PendingArenaOpponent = null;
        call.State.ObjectiveState.RegisterObjective(DailyObjectiveType.ArenaBattles, 1);

        if (Arenas.Of(call.Office, call.Player.AccountId) is not { } arena)
            return;
        Arenas.Swap(call.Office, arena, call.Player.AccountId, opponent);
        if (call.Office.Leaderboards.Find(arena, call.Player.AccountId) is { } own)
            call.Answer("CurrentRank", (own.Position + 1).ToString(CultureInfo.InvariantCulture));
    }
}
