using System.Text.Json;

namespace Morvex.BackOffice;

/// <summary>The one server-side function: it runs a call, or a batch of them, on the caller's records.</summary>
internal static class Operations
{
    /// <summary>Far more than a game gathers into one batch, and little enough to keep any request short.</summary>
    public const int MaxCallsPerRequest = 100;

    private static readonly Dictionary<string, Action<Call>> ByMethod = new()
    {
        [BackOfficeMethods.PlayerLogin] = PlayerOperations.Login,
        [BackOfficeMethods.PlayerStatus] = PlayerOperations.Status,
        [BackOfficeMethods.SetSetting] = PlayerOperations.SetSetting,
        [BackOfficeMethods.SaveSquad] = PlayerOperations.SaveSquad,

        [BackOfficeMethods.UnlockDoctor] = UpgradeOperations.Unlock,
        [BackOfficeMethods.UpgradeDoctorLevel] = UpgradeOperations.Train,
        [BackOfficeMethods.UpgradeRank] = UpgradeOperations.RaiseRank,
        [BackOfficeMethods.UpgradeAbility] = UpgradeOperations.RaiseAbility,
        [BackOfficeMethods.EquipGearSlot] = UpgradeOperations.Equip,
        [BackOfficeMethods.CraftItem] = UpgradeOperations.Craft,
        [BackOfficeMethods.UpgradeGearTier] = UpgradeOperations.RaiseGearTier,

        [BackOfficeMethods.RegisterMissionRequest] = Reward(MissionOperations.Register),
        [BackOfficeMethods.GetRewardForMission] = Reward(MissionOperations.Finish),
        [BackOfficeMethods.GetRewardForObjective] = Reward(ClaimOperations.Objective),
        [BackOfficeMethods.GetRewardForPlayerLevelUp] = Reward(ClaimOperations.PlayerLevel),
        [BackOfficeMethods.GetRewardForBlitzMilestone] = Reward(ClaimOperations.BlitzMilestone),

        [BackOfficeMethods.ConsumeOffer] = Purchase(ShopOperations.Offer),
        [BackOfficeMethods.ConsumeSupply] = Purchase(ShopOperations.Supply),
        [BackOfficeMethods.ConsumeKit] = Purchase(ShopOperations.Kit),
        [BackOfficeMethods.PurchaseEnergy] = Purchase(ShopOperations.Energy),
        [BackOfficeMethods.PurchaseSupplyRefresh] = Purchase(ShopOperations.SupplyRefresh),
        [BackOfficeMethods.PurchaseArenaSkipTimer] = Purchase(ShopOperations.ArenaSkipTimer),
        [BackOfficeMethods.PurchaseArenaAttempt] = Purchase(ShopOperations.ArenaAttempt),

        [BackOfficeMethods.ArenaUnlock] = ArenaOperations.Unlock,
        [BackOfficeMethods.GetArenaOpponents] = ArenaOperations.Opponents,
        [BackOfficeMethods.RegisterArenaMatch] = ArenaOperations.RegisterMatch,
        [BackOfficeMethods.RegisterArenaWin] = ArenaOperations.RegisterWin,
        [BackOfficeMethods.BlitzRegister] = BlitzOperations.Register,
        [BackOfficeMethods.BlitzGetOpponents] = BlitzOperations.Opponents,
        [BackOfficeMethods.BlitzRegisterMatch] = BlitzOperations.RegisterMatch,
        [BackOfficeMethods.BlitzRegisterMatchResult] = BlitzOperations.RegisterMatchResult,
        [BackOfficeMethods.ClaimInboxReward] = InboxOperations.Claim,
    };

    /// <exception cref="CallException">The argument is neither a call nor a list of calls, or holds too many.</exception>
    public static List<CloudScriptMethod> ReadCalls(JsonElement argument)
    {
        if (argument.ValueKind == JsonValueKind.Array && argument.GetArrayLength() > MaxCallsPerRequest)
            throw TooManyCalls();
        List<JsonElement> items =
            argument.ValueKind == JsonValueKind.Array ? [.. argument.EnumerateArray()] : [argument];
        return items.ConvertAll(item =>
            Read(item) ?? throw new CallException(ResponseCode.ProtocolError, null, "The argument is not a call.")
        );
    }

    /// <summary>Reads a call where it lies in the request, without copying it out as a text first.</summary>
    private static CloudScriptMethod? Read(JsonElement item)
    {
        try
        {
            return item.Deserialize<CloudScriptMethod>(RecordJson.Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static CallException TooManyCalls() =>
        new(ResponseCode.ProtocolError, null, $"Send at most {MaxCallsPerRequest} calls at once.");

    /// <exception cref="CallException">One of the calls was refused; nothing is saved.</exception>
    public static CloudScriptResponse Run(Office office, Session session, List<CloudScriptMethod> calls)
    {
        var player = office.LoadPlayer(session.AccountId);
        var reply = new CloudScriptResponse { ResponseCode = ResponseCode.Success };
        foreach (var method in calls)
        {
            reply.Method = method.Method;
            if (!ByMethod.TryGetValue(method.Method, out var operation))
                throw new CallException(ResponseCode.ProtocolError, method.Method, "There is no such method.");
            var call = new Call(office, session, player, method, reply);
            try
            {
                operation(call);
            }
            catch (OverflowException)
            {
                throw call.Mismatch("A balance would pass the most that it can hold.");
            }
        }
        player.Save();
        return reply;
    }

    // Any code but a success blocks the game, and an honest player can ask a moment too late. So rewards and purchases
    // decline by giving null, before they change anything, and the game gets an empty result.

    private static Action<Call> Reward(Func<Call, MissionRewardRequestResult?> decide) =>
        call => call.Answer(MissionRewardRequestResult.ReplyKey, RecordJson.Write(decide(call) ?? new()));

    private static Action<Call> Purchase(Func<Call, ShopRequestResult?> decide) =>
        call => call.Answer(ShopRequestResult.ReplyKey, RecordJson.Write(decide(call) ?? new()));
}
