/*
 * Plays the client against an in-process back office and checks that both end up with the same
 * player records. Enter logs in, loads the game database and replaces the client's state with the
 * server's; the moves then change that state, and Pass flushes the calls, moves both clocks and
 * applies what the server reports. AssertSameRecords compares the two sides after Comparable has
 * removed the differences that do not count. Client state lives in statics such as
 * GameData.Current and ServerClock.Offset, so Enter must run before any move and Dispose clears up
 * after each test.
 */
using Morvex.Harness;

namespace Morvex.Game.Tests;

/// <summary>The real client against the real back office, on the game's own data.</summary>
public sealed class AgreementTests : IDisposable
{
    /// <summary>
    /// A fixed start time keeps the live events and daily resets a test meets independent of the
    /// day it runs on.
    /// </summary>
    private readonly TestBackOffice server = TestBackOffice.StartAt(
        new DateTime(2031, 3, 4, 9, 0, 0, DateTimeKind.Utc)
    );
    private readonly Driver driver;

    public AgreementTests()
    {
        driver = Driver.Headless(() => PlayerServices.Start(server.Connect()));
        GameData.Load();
        // A mismatch is logged together with the latest warning, so a warning must already have
        // been logged when this runs: Last throws on none.
        PlayFabManager.Instance.OnDataMissMatchDetected += reason =>
            Log.Error($"{reason}: {driver.Logged.Last(entry => entry.Level == LogLevel.Warning)}");
    }

    /// <summary>
    /// Read afresh on each use, because Enter puts a new state object in place; a reference kept
    /// across it would point at the old record.
    /// </summary>
    private static MetaDataState State => GameData.Current.MetaDataState;

    public void Dispose()
    {
        // These managers and the clock offset are static and would carry over into the next test.
        // The nested using disposes the driver first and then the server, even when the driver's
        // disposal throws.
        MetaManager.Kill();
        DataLayer.Kill();
        ServerClock.Offset = TimeSpan.Zero;
        using (server)
            driver.Dispose();
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void BothHoldTheSameRecordAfterLongRandomPlay(int seed, bool isRich)
    {
        server.Prepare(Application.DataFolder, AccountSetup.PastTutorials);
        Enter();
        if (isRich)
        {
            var purse = Table<Consumable>
                .Rows.Where(item => item.Name != "PlayerXp")
                .ToDictionary(item => item.Name, item => item.Name is "Gold" or "Gems" ? 5_000_000 : 300);
            server.Prepare(Application.DataFolder, new AccountSetup { Level = 30, Balances = purse });
            // The balances were written on the server's side only, so the client has to enter
            // again to see them.
            Enter();
        }
        var random = new Random(seed);
        var moves = new RandomPlayer(driver, random).Moves;
        HashSet<string> made = [];

        for (int round = 0; round < 20; round++)
        {
            // Draws 60 moves with repeats, 1,200 over the 20 rounds. A move that returns false was
            // not possible at that moment and does not count as made.
            foreach (var move in random.GetItems([.. moves], 60))
            {
                if (move())
                    made.Add(move.Method.Name);
            }
            // Whole supply windows and some minutes, so that no purchase falls on the edge of one.
            Pass(TimeSpan.FromHours(8 * random.Next(3)) + TimeSpan.FromMinutes(7));
            AssertSameRecords();
            // Rounds 3, 7, 11, 15 and 19 end with a new login, so later play goes on from the
            // server's record instead of the client's own.
            if (round % 4 == 3)
                Enter();
        }

        // Only the rich player must have made every move at least once, which shows that the
        // comparison covered them all.
        if (isRich)
            Assert.Empty(moves.Select(move => move.Method.Name).Except(made));
    }

    [Fact]
    public void ANewPlayerCanDoAllThatTheTutorialsAsk()
    {
        Enter();
        Assert.Equal(["DrLewis", "SuperBenjamin"], State.DoctorDataState.Select(doctor => doctor.ObjectId));
        Assert.NotEmpty(ShopOffer.GetActiveOffers(ServerClock.UtcNow));
        Assert.Contains(Table<BlitzData>.Rows, blitz => blitz.EventData?.State?.IsLive == true);

        Win("0.0.2");
        Await<ShopRequestResult>(done => ShopManager.ConsumeKit(State, "GloriaKit", done));
        Recruit("GloriaCross");
        Win("0.1.1");
        var lewis = CardData.Require("DrLewis");
        UpgradeManager.UpgradeDoctorLevel(State, UpgradeManager.GetCostForDoctorLevel(State, lewis, 2), lewis.Name, 2);
        Assert.Equal(2, State.GetDoctorById(lewis.Name)?.LevelId);
        Win("0.1.2");
        int level = State.PlayerLevel.LevelId;
        Await<MissionRewardRequestResult>(done =>
            RewardManager.GetRewardForObjective(State, DailyObjectiveType.LifeCampaignTutorial, done)
        );
        Assert.True(State.PlayerLevel.LevelId > level);
        Win("0.1.3");
        Win("0.1.4");
        Recruit("EggheadGregg");

        Enter();
        // The two starting doctors plus the two recruited, counted in the record that Enter has
        // just read back from the server.
        Assert.Equal(4, State.DoctorDataState.Count);

        void Win(string id)
        {
            // The mission is registered and answered before its reward is asked for, here with
            // three stars. An unknown id throws at once.
            var mission = MissionData.GetCampaignMission(id) ?? throw new KeyNotFoundException(id);
            Await<MissionRewardRequestResult>(done => RewardManager.RegisterMissionRequest(State, mission, done));
            Await<MissionRewardRequestResult>(done =>
                RewardManager.GetRewardForMission(State, mission, 1, StageScore.Star_3, false, done)
            );
        }

        static void Recruit(string id) =>
            UpgradeManager.UnlockDoctor(State, MetaManager.Current.GetDoctorById(id).UnlockCost, id, system: false);
    }

    /// <summary>Leaves out each side's own clock readings, and the empty entries that merely looking adds to a record.</summary>
    private static string Comparable(string json)
    {
        // Works on a copy read from the JSON, so clearing fields here leaves the client's live
        // state alone.
        var state = RecordJson.Read<MetaDataState>(json);
        state.ServerDateTime = state.NextDailyReset = default;
        state.InternalDataState.EnergyRefillState.Clear();
        state.InternalDataState.LastArenaMatch = default;
        state.BlitzDataState.BlitzEventState.ForEach(standing => standing.DateCreated = default);
        state.ShopState.AllTransactions.ForEach(transaction => transaction.DateTime = default);
        // Unused entries go and the rest are sorted, since the two sides may add entries in a
        // different order and the comparison is of text.
        state.ShopState.AllShopVariableCostData =
        [
            .. state
                .ShopState.AllShopVariableCostData.Where(use => use.UseCount > 0)
                .OrderBy(use => use.VariableCostDataType),
        ];
        foreach (var doctor in state.DoctorDataState)
        {
            doctor.LastBlitzUse = default;
            doctor.Abilities =
            [
                .. doctor.Abilities.Where(ability => ability.LevelId > 0).OrderBy(ability => ability.ObjectId),
            ];
        }
        return state.ToJson();
    }

    private static void Unexpected(BackEndError error) => Log.Error($"{error}");

    /// <summary>Logs in, downloads the game data and reads the records.</summary>
    private void Enter()
    {
        Await<LoginResult>(done => PlayFabManager.Instance.Login(done, Unexpected));
        var title = Await<DataResult>(done => BackEndClient.Instance.ReadTitleData(["CdnManifest"], done, Unexpected));
        string key = RecordJson.Read<AssetManifest>(title.Data["CdnManifest"]).Files[0].RelativeName;
        string address = Await<string>(done => BackEndClient.Instance.GetDownloadAddress(key, done, Unexpected));
        var download = Await<WebRequest>(done => WebRequestHandler.Instance.GetBodyFromHttp(address, null, done));

        // The open database is let go before its file is overwritten; Init then opens the
        // downloaded one.
        DataLayer.Kill();
        string path = Path.Combine(Application.DataFolder, MetaStateSettings.DatabaseName);
        File.WriteAllBytes(path, download.Bytes);
        DataLayer.Instance.Init(path);

        // Comes before ReadRecords, so that the records read include whatever the login itself
        // changed.
        Invoke(
            new CloudScriptMethod { Method = BackOfficeMethods.PlayerLogin }
                .With("DisplayName", "Doc")
                .With("UniqueId", Device.UniqueId)
        );
        var records = ReadRecords();
        GameData.Current.MetaDataState = RecordJson.Read<MetaDataState>(records["MetaDataState"]);
        GameData.Current.CampaignDataState = RecordJson.Read<CampaignDataState>(records["CampaignData"]);
        // Makes the client's clock follow the server's: with 09:00 in the record and 14:00 on the
        // device, the offset is minus five hours.
        ServerClock.Offset = State.ServerDateTime - ServerClock.DeviceUtcNow;
        MetaManager.Init();
        Pass(TimeSpan.Zero);
    }

    /// <summary>Moves both clocks on and does what the periodic sync would.</summary>
    private void Pass(TimeSpan time)
    {
        // Queued calls go out before the clocks move, so the server handles them at the time the
        // client made them.
        PlayFabManager.Instance.Flush();
        driver.Step();
        server.AdvanceClock(time);
        ServerClock.Offset += time;

        var status = Invoke(new CloudScriptMethod { Method = BackOfficeMethods.PlayerStatus }).Params;
        foreach (
            var (key, name) in new[]
            {
                (EnergyRefillResult.ReplyKey, "Energy"),
                (FreeKitRefillResult.ReplyKey, "FreeKit-Fragment"),
            }
        )
        {
            // A refill missing from the reply leaves the balance as it is; one present replaces it
            // with the server's figure rather than adding to it.
            if (status.TryGetValue(key, out string? refill))
                State.Consumables.SetConsumableAmount(
                    Consumable.Require(name),
                    RecordJson.Read<EnergyRefillResult>(refill).Balance
                );
        }
        if (status["ApplyDailyReset"] == "true")
            State.ApplyDailyReset();

        // Event states come from the title data, so rounds open and close on the client as the
        // server has them.
        var title = Await<DataResult>(done => BackEndClient.Instance.ReadTitleData(["EventManager"], done, Unexpected));
        RecordJson.Read<EventManagerState>(title.Data["EventManager"]).SyncState(EventData.GetAllEvents());
    }

    private void AssertSameRecords()
    {
        var records = ReadRecords();
        Assert.Equal(Comparable(records["MetaDataState"]), Comparable(State.ToJson()));
        // Of the campaign record only the stage history is compared.
        Assert.Equal(
            RecordJson.Write(RecordJson.Read<CampaignDataState>(records["CampaignData"]).StageHistory),
            RecordJson.Write(GameData.Current.CampaignDataState.StageHistory)
        );
    }

    private Dictionary<string, string> ReadRecords() =>
        Await<DataResult>(done =>
            BackEndClient.Instance.ReadPlayerRecords(["MetaDataState", "CampaignData"], done, Unexpected)
        ).Data;

    private CloudScriptResponse Invoke(CloudScriptMethod call) =>
        Await<CloudScriptResponse>(done => PlayFabManager.Instance.InvokeBackOffice(call, (reply, _) => done(reply)));

    /// <summary>
    /// Turns a callback into a return value by running the driver until a result arrives. Single
    /// also fails the test if the callback has run more than once by then.
    /// </summary>
    private T Await<T>(Action<Action<T>> start)
    {
        List<T> results = [];
        start(results.Add);
        driver.Until(() => results.Count > 0);
        return results.Single();
    }
}
