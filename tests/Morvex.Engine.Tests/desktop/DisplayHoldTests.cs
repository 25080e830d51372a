/*
 * Tests how a hold on the display is taken, retried, given up and released. The environment, the
 * connection attempt and the disconnection are delegates that count or record, and waiting only
 * advances a fake clock, so no real time passes.
 */
using Microsoft.Extensions.Time.Testing;
using Morvex.Engine.Desktop;

namespace Morvex.Engine.Tests;

public sealed class DisplayHoldTests
{
    /// <summary>
    /// Any handle but zero will do, since zero stands for no answer.
    /// </summary>
    private const nint Connection = 7;
    private readonly FakeTimeProvider clock = new();
    private readonly List<nint> disconnected = [];
    private int knocks;

    [Fact]
    public void A_display_that_is_starting_afresh_is_knocked_on_until_it_answers_and_held_until_let_go()
    {
        using (var hold = Take(":99", answersOnKnock: 4))
        {
            Assert.True(hold.IsHeld);
            Assert.Equal(4, knocks);
            Assert.Empty(disconnected);
        }
        Assert.Equal([Connection], disconnected);
    }

    [Fact]
    public void A_display_that_never_answers_is_given_up_once_the_patience_has_run_out()
    {
        using var hold = Take(":99", answersOnKnock: int.MaxValue);
        Assert.False(hold.IsHeld);
        // One knock comes at once and one after each pause, so a patience of ten pauses would give
        // eleven.
        Assert.Equal(DisplayHold.Patience / DisplayHold.Pause + 1, knocks);
        Assert.True(clock.GetUtcNow() - clock.Start >= DisplayHold.Patience);
        // Disposing early lets the next line check that nothing is disconnected when nothing was
        // held.
        hold.Dispose();
        Assert.Empty(disconnected);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Where_no_display_is_named_nothing_is_knocked_on_or_waited_for(string? display)
    {
        using var hold = Take(display, answersOnKnock: 1);
        Assert.False(hold.IsHeld);
        Assert.Equal(0, knocks);
        Assert.Equal(clock.Start, clock.GetUtcNow());
    }

    private DisplayHold Take(string? display, int answersOnKnock) =>
        DisplayHold.Take(
            name => name == "DISPLAY" ? display : null,
            () => ++knocks >= answersOnKnock ? Connection : 0,
            disconnected.Add,
            clock,
            clock.Advance
        );
}
