/*
 * Sends what the game itself would not: requests with a guessed token, a run of new accounts from
 * one address, and chat lines that are null. The tests check both the refusal and that it costs
 * honest use nothing more than it must.
 */
using Microsoft.AspNetCore.SignalR.Client;

namespace Morvex.BackOffice.Tests;

/// <summary>What a caller who does not play by the game's rules gets.</summary>
public sealed class HostileInputTests : ServerTest
{
    /// <summary>
    /// The session is checked before the body. A lone "{" or a count of -1 gets InvalidRequest with
    /// a live session, but a stranger is told only to log in, and so learns nothing about the body.
    /// </summary>
    [Theory]
    [InlineData(BackEndRoutes.Execute, "{")]
    [InlineData(BackEndRoutes.Execute, """{"FunctionName":"invokeMorvexBackOffice","Argument":5}""")]
    [InlineData(BackEndRoutes.Execute, """{"FunctionName":"somethingElse","Argument":{}}""")]
    [InlineData(BackEndRoutes.Leaderboard, """{"Statistic":"x","Count":-1,"AroundPlayer":false}""")]
    [InlineData(BackEndRoutes.DownloadAddress, """{"Key":"nothing"}""")]
    public async Task AStrangerLearnsNothingButToLogIn(string route, string body)
    {
        var stranger = new Caller(Server.Address) { Token = "guess" };

        Assert.Equal(BackEndErrorCode.NotLoggedIn, (await stranger.Post<BackEndError>(route, body)).Code);
        // The same holds for a body that would be TooLarge for a logged-in player.
        Assert.Equal(
            BackEndErrorCode.NotLoggedIn,
            (
                await stranger.Post<BackEndError>(BackEndRoutes.DisplayName, new DisplayNameRequest(new('x', 1 << 20)))
            ).Code
        );
    }

    [Fact]
    public async Task AnAddressMakesOnlySoManyAccountsAMinute()
    {
        // The second server uses the same data folder, so the first must let go of it; the account
        // made for "my-secret-device" is still there.
        await Stop();
        await using var server = await BackOfficeServer.StartAsync(Options with { NewAccountsPerMinute = 2 });

        List<BackEndErrorCode> refusals = [];
        foreach (string device in new[] { "first", "second", "third", "my-secret-device" })
            refusals.Add(await LogIn(device));

        // A successful login read as an error leaves the code at 0. Two new devices use up the
        // allowance and the third is refused, but the fourth already has an account and needs none
        // of it.
        Assert.Equal<BackEndErrorCode>([0, 0, BackEndErrorCode.TooManyRequests, 0], refusals);
        Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(default, await LogIn("third"));

        async Task<BackEndErrorCode> LogIn(string device) =>
            (
                await new Caller(server.Address).Post<BackEndError>(
                    BackEndRoutes.Login,
                    new LoginRequest(LoginKind.AndroidDevice, device, CreateAccount: true)
                )
            ).Code;
    }

    [Fact]
    public async Task AMissingChatLineIsDroppedQuietlyYetCountsAgainstThePace()
    {
        await using var hub = new HubConnectionBuilder()
            .WithUrl(
                new Uri(Server.Address, BackEndRoutes.Chat),
                options => options.AccessTokenProvider = () => Task.FromResult<string?>(Me.Token)
            )
            .Build();
        await hub.StartAsync();

        // The calls start in this order. Each null is answered Blank yet uses up some of the pace,
        // so the one real line, sent last, comes too soon.
        var sent = await Task.WhenAll(
            from text in new[] { null, null, null, null, null, "Hello" }
            select hub.InvokeAsync<ChatSendResult>(BackEndRoutes.ChatSend, MetaStateSettings.ChatWorldMainLobby, text)
        );

        Assert.Equal([.. Enumerable.Repeat(ChatSendResult.Blank, 5), ChatSendResult.TooSoon], sent);
    }
}
