/*
 * Checks whom the back office lets in and what each caller may read: logins by device and by
 * ticket, the life of a session, one player's view of another, display names, bad bodies, content
 * paths and leaderboards. Tests act through Me, the player that the base class logged in, and
 * enter a second device where another party is needed. A refusal is read by posting with
 * BackEndError as the reply type and comparing its code. The leaderboard tests write through the
 * server's queue and read back over HTTP.
 */
using System.Net;

namespace Morvex.BackOffice.Tests;

public sealed class AccessTests : ServerTest
{
    [Fact]
    public async Task ADeviceKeepsItsAccountAndNoSecretReachesTheDisk()
    {
        var again = await Caller.Enter(Server.Address, "my-secret-device");
        var other = await Caller.Enter(Server.Address, "another-device");
        await Me.Post<Acknowledgement>(BackEndRoutes.LinkPublisher, new LinkRequest("my-ticket", "7"));
        // The files are read only after the server has stopped writing to them.
        await Stop();

        Assert.Equal(Me.AccountId, again.AccountId);
        Assert.NotEqual(Me.AccountId, other.AccountId);
        // Finding the account's id shows that this plain text search does see stored values;
        // without that, the missing secrets would prove nothing.
        string stored = string.Concat(Directory.GetFiles(Options.DataFolder).Select(File.ReadAllText));
        Assert.Contains(Me.AccountId, stored);
        Assert.All(["my-secret-device", "my-ticket", Me.Token], secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public async Task OnlyALiveSessionIsServed()
    {
        // An account's id is no session token, so knowing a player's id opens nothing.
        var stranger = new Caller(Server.Address) { Token = Me.AccountId };
        string status = """{"FunctionName":"invokeMorvexBackOffice","Argument":{"Method":"PlayerStatus"}}""";
        Assert.Equal(
            BackEndErrorCode.NotLoggedIn,
            (await stranger.Post<BackEndError>(BackEndRoutes.Execute, status)).Code
        );

        // Ten later logins push the first session out, though it was just used.
        var latest = Me;
        for (int login = 0; login < 10; login++)
            latest = await Caller.Enter(Server.Address, "my-secret-device");
        Assert.Equal(BackEndErrorCode.NotLoggedIn, (await Me.Post<BackEndError>(BackEndRoutes.Execute, status)).Code);

        // The latest login was not pushed out by others, so only its age can end it; the stopped
        // clock makes the 31 days pass at once.
        Clock.Advance(TimeSpan.FromDays(31));
        var expired = await latest.Post<BackEndError>(BackEndRoutes.ReadOnlyData, new DataRequest(["MetaDataState"]));
        Assert.Equal(BackEndErrorCode.NotLoggedIn, expired.Code);
    }

    [Fact]
    public async Task OthersSeeASquadToFightAndNothingElse()
    {
        // The name holds a tag, a letter outside ASCII and a line break. The other player later
        // sees all but the line break.
        await Me.Call(PlayerLogin, "DisplayName=<b>Doc 李\n&UniqueId=my-secret-device");
        await Me.Call(
            SaveSquad,
            """SquadState={"SquadId":"ArenaDefense","SlotId":1,"Doctors":["DrLewis","GloriaCross","DrLewis"]}"""
        );
        // This second squad is saved too, but must be missing from what the other player reads.
        await Me.Call(SaveSquad, """SquadState={"SquadId":"C1","SlotId":1,"Doctors":["SuperBenjamin"]}""");
        var other = await Caller.Enter(Server.Address, "another-device");

        var seen = RecordJson.Read<MetaDataState>(await other.Record("MetaDataState", Me.AccountId) ?? "");

        Assert.Equal(("<b>Doc 李", null), (seen.ProfileName, seen.UniqueId));
        var defence = Assert.Single(seen.Squads);
        Assert.Equal("ArenaDefense", defence.SquadId);
        // Of the three names saved, with DrLewis among them twice, a single DrLewis is left.
        Assert.Equal(["DrLewis"], defence.Doctors);
        Assert.Equal(2, seen.DoctorDataState.Count);
        Assert.Empty(seen.Consumables.Consumables);
        Assert.Null(await other.Record("CampaignData", Me.AccountId));
        // The ledger is withheld even from the player it belongs to.
        Assert.Null(await Me.Record("Ledger"));
    }

    [Fact]
    public async Task ANameIsOneAccountsOnlyHoweverItIsAskedFor()
    {
        // The name is claimed by the first call; the second puts it in the player's own profile
        // record.
        await Me.Post<Acknowledgement>(BackEndRoutes.DisplayName, new DisplayNameRequest("Doc_Ash"));
        await Me.Call(PlayerLogin, "DisplayName=Doc_Ash&UniqueId=my-device");
        var other = await Caller.Enter(Server.Address, "another-device");

        // Only the case differs from the name already taken, so names are compared without regard
        // to it. The message quotes the spelling that was asked for.
        var refusal = await other.Post<BackEndError>(BackEndRoutes.DisplayName, new DisplayNameRequest("doc_ash"));
        // The second way to a name is the login method. It gives no refusal that the test reads,
        // but the profile must then show "Doc" and not the taken name.
        await other.Call(PlayerLogin, "DisplayName=Doc_Ash&UniqueId=another-device");

        Assert.Equal(BackEndErrorCode.NameNotAvailable, refusal.Code);
        Assert.Contains("\"doc_ash\"", refusal.Message, StringComparison.Ordinal);
        Assert.Equal("Doc", RecordJson.Read<MetaDataState>(await other.Record("MetaDataState") ?? "").ProfileName);
        Assert.Equal("Doc_Ash", RecordJson.Read<MetaDataState>(await Me.Record("MetaDataState") ?? "").ProfileName);
    }

    [Fact]
    public async Task ThePublishersTicketOpensOnlyTheAccountItWasLinkedTo()
    {
        LoginRequest byTicket = new(LoginKind.Publisher, "ticket", CreateAccount: true, "7");
        // Nothing is linked yet, and the request's CreateAccount does not make an account for an
        // unknown ticket.
        Assert.Equal(BackEndErrorCode.NotLoggedIn, await Refusal(byTicket));

        await Me.Post<Acknowledgement>(BackEndRoutes.LinkPublisher, new LinkRequest("ticket", "7"));
        var other = await Caller.Enter(Server.Address, "another-device");

        // The other player's session sends this login, yet it gives Me's account: the ticket
        // decides, not who sends it.
        Assert.Equal(Me.AccountId, (await other.Post<LoginResult>(BackEndRoutes.Login, byTicket)).AccountId);
        // The "7" is the linked one, but the secret is not, and both must match.
        Assert.Equal(BackEndErrorCode.NotLoggedIn, await Refusal(byTicket with { Secret = "guess" }));
        Assert.Equal(BackEndErrorCode.NotLoggedIn, await Refusal(new(LoginKind.GameService, "code", true)));
        // A second account that asks for the "7" already linked to Me is turned down.
        Assert.Equal(
            1012,
            (int)(await other.Post<BackEndError>(BackEndRoutes.LinkPublisher, new LinkRequest("x", "7"))).Code
        );

        async Task<BackEndErrorCode> Refusal(LoginRequest login) =>
            (await Me.Post<BackEndError>(BackEndRoutes.Login, login)).Code;
    }

    /// <summary>
    /// Each body is wrong in one way: JSON cut short, a bare null, no argument, a null secret, a
    /// kind of 9, an empty secret, a negative count. Me has a live session, so the code tells of
    /// the body and not of the login.
    /// </summary>
    [Theory]
    [InlineData(BackEndRoutes.Execute, "{")]
    [InlineData(BackEndRoutes.Execute, "null")]
    [InlineData(BackEndRoutes.Execute, """{"FunctionName":"invokeMorvexBackOffice"}""")]
    [InlineData(BackEndRoutes.Login, """{"Kind":1,"Secret":null,"CreateAccount":true}""")]
    [InlineData(BackEndRoutes.Login, """{"Kind":9,"Secret":"x","CreateAccount":true}""")]
    [InlineData(BackEndRoutes.Login, """{"Kind":1,"Secret":"","CreateAccount":true}""")]
    [InlineData(BackEndRoutes.Leaderboard, """{"Statistic":"x","Count":-1,"AroundPlayer":false}""")]
    public async Task AMalformedRequestGetsAClearError(string route, string body) =>
        Assert.Equal(BackEndErrorCode.InvalidRequest, (await Me.Post<BackEndError>(route, body)).Code);

    [Fact]
    public async Task AnOversizedBodyIsTurnedAway()
    {
        // The name alone is 1,048,576 letters, before the JSON around it.
        var error = await Me.Post<BackEndError>(
            BackEndRoutes.DisplayName,
            new DisplayNameRequest(new string('x', 1 << 20))
        );

        Assert.Equal(BackEndErrorCode.TooLarge, error.Code);
    }

    /// <summary>
    /// %2F is an escaped slash: once decoded, the second path climbs out with "../store.db" and the
    /// third becomes the absolute "/etc/passwd".
    /// </summary>
    [Theory]
    [InlineData("content/store.db")]
    [InlineData("content/..%2Fstore.db")]
    [InlineData("content/%2Fetc%2Fpasswd")]
    [InlineData("content/Startup/MorvexMobile.db")]
    public async Task OnlyPublishedFilesAreHandedOut(string address) =>
        Assert.Equal(HttpStatusCode.NotFound, (await Me.Get(address)).StatusCode);

    [Fact]
    public async Task ABoardIsReadWhileAWriteIsUnderWayAndShowsOnlyWhatWasAnswered()
    {
        await Server.Queue.RunAsync(office =>
        {
            // This work ends before the next begins, so 10 is the value already answered for.
            office.Leaderboards.SetValue("Race", Me.AccountId, 10, office.Now);
            return true;
        });
        var writing = new TaskCompletionSource();
        using var release = new ManualResetEventSlim();
        var write = Server.Queue.RunAsync(office =>
        {
            // The new value is set, but its work has not returned, so a reader must still get 10.
            office.Leaderboards.SetValue("Race", Me.AccountId, 99, office.Now);
            writing.SetResult();
            release.Wait();
            return true;
        });
        try
        {
            await writing.Task;
            // The queue's thread is blocked here, so a read that had to wait its turn there would
            // not come back; the limit turns that into a failure.
            var during = await ReadOwn().WaitAsync(TimeSpan.FromSeconds(20));
            Assert.Equal(10, Assert.Single(during).Value);
        }
        finally
        {
            // Released even when an assertion fails, or the blocked work would keep the queue's
            // thread for good.
            release.Set();
        }
        await write;
        Assert.Equal(99, Assert.Single(await ReadOwn()).Value);

        async Task<List<LeaderboardEntry>> ReadOwn() =>
            (
                await Me.Post<LeaderboardResult>(BackEndRoutes.Leaderboard, new LeaderboardRequest("Race", 1, true))
            ).Entries;
    }

    [Fact]
    public async Task LeaderboardsRankByValueThenByWhoCameFirst()
    {
        await Server.Queue.RunAsync(office =>
        {
            // The values come one second apart: 50, 90, 10, then 50 for Me. Ranked, they are 90,
            // the earlier 50, Me's 50 and 10, at positions 0 to 3, so the tie puts Me at 2.
            foreach (var (index, value) in ((int[])[50, 90, 10, 50]).Index())
                office.Leaderboards.SetValue(
                    "Race",
                    index == 3 ? Me.AccountId : office.Accounts.Create(),
                    value,
                    office.Now.AddSeconds(index)
                );
            return true;
        });

        Assert.Equal([(0, 90), (1, 50)], (await Read("Race", 2, false)).Select(entry => (entry.Position, entry.Value)));
        // Three entries around Me at position 2 are one above, Me and one below.
        Assert.Equal([1, 2, 3], (await Read("Race", 3, true)).Select(entry => entry.Position));
        Assert.Equal(new LeaderboardEntry(Me.AccountId, null, 2, 50), Assert.Single(await Read("Race", 1, true)));
        // A board on which the player has no value gives an empty list and no error.
        Assert.Empty(await Read("Other", 1, true));

        async Task<List<LeaderboardEntry>> Read(string name, int count, bool around) =>
            (
                await Me.Post<LeaderboardResult>(BackEndRoutes.Leaderboard, new LeaderboardRequest(name, count, around))
            ).Entries;
    }
}
