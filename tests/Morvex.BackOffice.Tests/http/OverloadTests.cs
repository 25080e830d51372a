/*
 * Loads the server's queue beyond what it can serve and checks who waits, who is refused and how
 * early. Hold blocks the queue's thread, and Run then piles up work in a lane, which is the string
 * given to RunAsync; a player's own calls over HTTP wait in the lane of their token.
 * SendTheStartOf speaks over a bare socket, because it must leave a declared body unfinished.
 */
using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Morvex.BackOffice.Tests;

/// <summary>What the back office does with more requests than it can serve at once.</summary>
public sealed class OverloadTests : ServerTest
{
    /// <summary>
    /// The limit itself passes; one call more refuses the batch.
    /// </summary>
    [Theory]
    [InlineData(100, ResponseCode.Success)]
    [InlineData(101, ResponseCode.ProtocolError)]
    public async Task ABatchHoldsAtMostAHundredCalls(int calls, ResponseCode expected)
    {
        var reply = await Me.Execute(Enumerable.Repeat(Caller.Method(PlayerStatus), calls).ToList());

        Assert.Equal(expected, reply.ResponseCode);
    }

    [Fact]
    public async Task EachPlayerWaitsBehindThemselvesAndNotBehindOthers()
    {
        // Work adds its lane's name as it runs, so the list shows the order of service.
        List<string> served = [];
        List<Task<int>> waiting = [];
        await using (await Hold())
        {
            for (int index = 0; index < 10; index++)
                waiting.Add(Run("flood", served));
            waiting.Add(Run("honest", served));
        }
        // Awaited only after the hold has ended, since nothing queued can finish before that.
        await Task.WhenAll(waiting);

        Assert.Equal(10, served.Count(lane => lane == "flood"));
        // "honest" was queued eleventh but is served first or second, so lanes take turns and the
        // flood delays it by one piece of work at most.
        Assert.InRange(served.IndexOf("honest"), 0, 1);
    }

    [Fact]
    public async Task AFullLaneIsToldAtOnceThatTheServerIsBusy()
    {
        await using (await Hold())
        {
            List<Task<int>> waiting = [];
            // The lambda awaits nothing, so this passes only if RunAsync itself throws, rather
            // than giving back a task that fails later. The first refusal ends the loop.
            var busy = Assert.Throws<BackEndException>(() =>
            {
                for (int index = 0; index < 1000; index++)
                    waiting.Add(Run(Me.Token, []));
            });
            Assert.Equal(BackEndErrorCode.Busy, busy.Error.Code);

            // The game's own call in that lane, and its answer over the wire.
            var answer = await Me.Post<BackEndError>(
                BackEndRoutes.Execute,
                new ExecuteRequest(
                    CloudScriptMethod.FunctionName,
                    System.Text.Json.JsonSerializer.SerializeToElement(Caller.Method(PlayerStatus))
                )
            );
            Assert.Equal(BackEndErrorCode.Busy, answer.Code);

            // Others are still let in.
            waiting.Add(Run("someone else", []));
        }
    }

    [Fact]
    public async Task AFullLaneIsRefusedBeforeTheBodyComes()
    {
        await using (await Hold())
        {
            List<Task<int>> waiting = [];
            // Fills the lane by asking the queue, so the test does not depend on how many pieces a
            // lane holds.
            while (!Server.Queue.IsBusy(Me.Token))
                waiting.Add(Run(Me.Token, []));

            // One byte of 10,000 is sent. A server that waited for the rest would give no answer,
            // and the read would run out of time.
            var (status, _) = await SendTheStartOf("{", declaredLength: 10_000);

            Assert.Equal(503, status);
        }
    }

    [Fact]
    public async Task ABatchOfTooManyCallsIsRefusedBeforeTheRestOfItComes()
    {
        string batch = RecordJson.Write(
            new ExecuteRequest(
                CloudScriptMethod.FunctionName,
                System.Text.Json.JsonSerializer.SerializeToElement(
                    Enumerable.Repeat(Caller.Method(PlayerStatus), 2000).ToList()
                )
            )
        );

        // A tenth of 2000 calls is about 200, so the part that is sent already goes over the limit
        // of 100.
        var (status, answer) = await SendTheStartOf(batch[..(batch.Length / 10)], batch.Length);

        // The HTTP status is a plain success; the refusal stands in the answer's body.
        Assert.Equal(200, status);
        Assert.Contains("at most 100 calls", answer, StringComparison.Ordinal);
    }

    [Fact]
    public async Task OneSlowRequestOfAFreshServerDoesNotTurnAwayTheBurstAfterIt()
    {
        // A fresh server's first writes are slow while its code warms up; that alone foresees no long wait.
        await Server.Queue.RunAsync(_ =>
        {
            Thread.Sleep(500);
            return 0;
        });
        List<string> served = [];

        // All 40 go into one lane at once. A refusal of any of them would throw here and fail the
        // test.
        await Task.WhenAll(Enumerable.Range(0, 40).Select(_ => Run("player", served)).ToList());

        Assert.Equal(40, served.Count);
    }

    [Fact]
    public async Task WorkWhoseCallerHasGoneOrWaitedTooLongIsNotDone()
    {
        List<string> served = [];
        using var giveUp = new CancellationTokenSource();
        Task<int> abandoned,
            late;
        // Both pieces are queued behind the hold: one is cancelled by its caller, the other only
        // waits, until 2.2 seconds have passed.
        await using (await Hold())
        {
            abandoned = Run("abandoned", served, giveUp.Token);
            late = Run("late", served);
            await giveUp.CancelAsync();
            // Longer than anyone is let wait.
            await Task.Delay(TimeSpan.FromSeconds(2.2));
        }

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => abandoned);
        // This work was let into its lane, so the refusal comes through its task, not from the
        // call as with a full lane.
        Assert.Equal(BackEndErrorCode.Busy, (await Assert.ThrowsAsync<BackEndException>(() => late)).Error.Code);
        Assert.Empty(served);
    }

    /// <summary>
    /// Sends a call's head, which declares the body's length, and the start of the body, and reads the answer that
    /// comes before the rest does: the status and what follows the head.
    /// </summary>
    private async Task<(int Status, string Answer)> SendTheStartOf(string body, int declaredLength)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(Server.Address.Host, Server.Address.Port);
        var stream = client.GetStream();
        string head =
            $"POST /{BackEndRoutes.Execute} HTTP/1.1\r\nHost: {Server.Address.Authority}\r\n"
            + $"Authorization: Bearer {Me.Token}\r\nContent-Type: application/json\r\n"
            + $"Content-Length: {declaredLength}\r\n\r\n";
        await stream.WriteAsync(Encoding.UTF8.GetBytes(head + body));

        // Answers are sent in chunks, the last of them empty.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(4));
        string text = "";
        byte[] buffer = new byte[4096];
        // One read may bring only part of the answer, so the text grows until the empty chunk that
        // ends it.
        while (!text.EndsWith("\r\n0\r\n\r\n", StringComparison.Ordinal))
            text += Encoding.UTF8.GetString(buffer, 0, await stream.ReadAsync(buffer, patience.Token));
        // The status is the second word of the first line, 503 in "HTTP/1.1 503". The answer keeps
        // its chunk sizes, so tests search it rather than parse it.
        return (
            int.Parse(text.Split(' ')[1], CultureInfo.InvariantCulture),
            text[text.IndexOf("\r\n\r\n", StringComparison.Ordinal)..]
        );
    }

    private Task<int> Run(string lane, List<string> served, CancellationToken cancel = default) =>
        Server.Queue.RunAsync(
            _ =>
            {
                served.Add(lane);
                return 0;
            },
            lane,
            cancel
        );
}
