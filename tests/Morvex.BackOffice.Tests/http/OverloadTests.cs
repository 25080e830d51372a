namespace Morvex.BackOffice.Tests;

/// <summary>What the back office does with more requests than it can serve at once.</summary>
public sealed class OverloadTests : ServerTest
{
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
        List<string> served = [];
        List<Task<int>> waiting = [];
        await using (await Hold())
        {
            for (int index = 0; index < 10; index++)
                waiting.Add(Run("flood", served));
            waiting.Add(Run("honest", served));
        }
        await Task.WhenAll(waiting);

        Assert.Equal(10, served.Count(lane => lane == "flood"));
        Assert.InRange(served.IndexOf("honest"), 0, 1);
    }

    [Fact]
    public async Task AFullLaneIsToldAtOnceThatTheServerIsBusy()
    {
        await using (await Hold())
        {
            List<Task<int>> waiting = [];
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
    public async Task WorkWhoseCallerHasGoneOrWaitedTooLongIsNotDone()
    {
        List<string> served = [];
        using var giveUp = new CancellationTokenSource();
        Task<int> abandoned,
            late;
        await using (await Hold())
        {
            abandoned = Run("abandoned", served, giveUp.Token);
            late = Run("late", served);
            await giveUp.CancelAsync();
            // Longer than anyone is let wait.
            await Task.Delay(TimeSpan.FromSeconds(2.2));
        }

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => abandoned);
        Assert.Equal(BackEndErrorCode.Busy, (await Assert.ThrowsAsync<BackEndException>(() => late)).Error.Code);
        Assert.Empty(served);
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
