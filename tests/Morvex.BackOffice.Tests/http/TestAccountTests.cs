/*
 * Starts a back office server on temporary folders, logs one account in, posts a statistic for it
 * and then reads the leaderboard back. The status code and the account's board entry are joined
 * into one string, so a case that expects a bare 404 also proves that nothing reached the board.
 */
using System.Net.Http.Headers;

namespace Morvex.BackOffice.Tests;

/// <summary>The statistics that testing tools give the accounts they make, on a server started for tests alone.</summary>
public sealed class TestAccountTests
{
    /// <summary>
    /// Only a server that accepts test accounts and a Custom login together give 200; each of the
    /// other two cases breaks one of these conditions.
    /// </summary>
    [Theory]
    [InlineData(true, LoginKind.Custom, "200 Arena_Debug 1")]
    [InlineData(true, LoginKind.AndroidDevice, "404")]
    [InlineData(false, LoginKind.Custom, "404")]
    public async Task OnlyAnAccountThatTestsMadeOnAServerForTestsSetsAStatistic(
        bool forTests,
        LoginKind kind,
        string outcome
    )
    {
        var folder = Directory.CreateTempSubdirectory("morvex-store-").FullName;
        var content = Path.GetDirectoryName(SmallEconomy.Write()) ?? "";
        try
        {
            // The server is declared inside the try, so it is disposed before the finally block
            // deletes the folders it was given.
            await using var server = await BackOfficeServer.StartAsync(
                new()
                {
                    DataFolder = folder,
                    ContentFolder = content,
                    AcceptsTestAccounts = forTests,
                }
            );
            var caller = new Caller(server.Address);
            (string account, caller.Token) = await caller.Post<LoginResult>(
                BackEndRoutes.Login,
                new LoginRequest(kind, "4815162342", true)
            );

            using var http = new HttpClient();
            // A plain HttpClient exposes the status code, which is half of the outcome, but the
            // caller's token then has to be attached by hand.
            using var request = new HttpRequestMessage(
                HttpMethod.Post,
                new Uri(server.Address, BackEndRoutes.Statistics)
            )
            {
                Content = new StringContent(RecordJson.Write(new StatisticRequest("Arena_Debug", 1))),
            };
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", caller.Token);
            using var response = await http.SendAsync(request);
            var board = await caller.Post<LeaderboardResult>(
                BackEndRoutes.Leaderboard,
                new LeaderboardRequest("Arena_Debug", 10, AroundPlayer: false)
            );

            var said = $"{(int)response.StatusCode}";
            if (board.Entries.SingleOrDefault(entry => entry.AccountId == account) is { } entry)
                said += $" Arena_Debug {entry.Value}";
            Assert.Equal(outcome, said);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            Directory.Delete(content, recursive: true);
        }
    }
}
