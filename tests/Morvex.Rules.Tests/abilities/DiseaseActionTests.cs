/*
 * Checks the actions that activate, heal, release and lock diseases, using the duel of
 * DuelTestBase. Capture, Hit and AddLock put diseases into the wanted state, Play runs Ann's
 * ability on a target, and the tests read balances, holders and locks afterwards.
 */
namespace Morvex.Rules.Tests;

public sealed class DiseaseActionTests : DuelTestBase
{
    [Theory]
    [InlineData("Cold", 10)]
    [InlineData("Flu", 0)]
    [InlineData("Pressure", 0)]
    public void OnlyADiseaseWeHoldCanBeActivated(string target, int damage)
    {
        Start(new ActionRow("ActivateDisease", "", 0.5f));
        Assert.False(Prepare().HasAvailableChoices);
        Capture(Us, "Cold");
        Capture(Them, "Flu");
        // Cold still deals damage with this flag set: half of its 20 makes 10.
        Disease("Cold").ActivatedOnSystemTurn = true;

        Assert.True(Play(target).HasAvailableChoices);

        Assert.Equal(damage, DamageToThem);
    }

    /// <summary>
    /// KnowledgeBase heals 4 times the knowledge of 10, so 10 becomes -30, yet a balance of 0 is
    /// left alone. At 200 the opponent has captured the disease, so it is no longer free and keeps
    /// its balance.
    /// </summary>
    [Theory]
    [InlineData("", 0.5f, 25, 13)]
    [InlineData(",DamageBase", 0.5f, 27, 13)]
    [InlineData(",KnowledgeBase", 4, 10, -30)]
    [InlineData(",KnowledgeBase", 4, 0, 0)]
    [InlineData("", 0.5f, 200, 200)]
    public void HealingLowersTheirBalanceOnAFreeDisease(string parameter, float value, int before, int after)
    {
        Start(new ActionRow("HealDisease", parameter, value));
        Hit("Cold", Them, before);

        Play("Cold");

        Assert.Equal(after, Balance("Cold", Them));
    }

    [Fact]
    public void AReleaseFreesTheirCaptureButNeverOurs()
    {
        Start(new ActionRow("Uncapture", "", 0.25f));
        Capture(Them, "Cold");
        Capture(Us, "Flu");
        Disease("Cold").ActivatedOnCapture = Disease("Cold").ActivatedOnSystemTurn = true;

        Play("Cold");
        Play("Flu");

        Assert.Equal("Flu", Names(Conditions.ActiveDisease.Keys));
        // The release takes a quarter of their 200 and leaves 150.
        Assert.Equal((150, 0), (Balance("Cold", Them), Balance("Flu", Them)));
        Assert.True(Disease("Cold") is { ActivatedOnCapture: false, ActivatedOnSystemTurn: false });
    }

    /// <summary>
    /// The first row frees Pressure and the chain goes on to Heart and then Stroke, up to the
    /// count. If Heart is ours the chain ends there, and Stroke stays captured although they hold
    /// it.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "")]
    [InlineData(true, 1, "Stroke")]
    [InlineData(false, 2, "Heart Stroke")]
    public void AChainOfReleasesStopsAtTheFirstDiseaseTheyDoNotHold(bool theyHoldHeart, int count, string stillHeld)
    {
        Start(new("Uncapture", "", 0.5f), new("Uncapture", ",Chain", 0.5f, count));
        Capture(Them, "Pressure", "Stroke");
        Capture(theyHoldHeart ? Them : Us, "Heart");

        Play();

        Assert.Equal(stillHeld, Names(Conditions.ActiveDisease.Keys));
    }

    [Fact]
    public void ALockCanBeBrokenAndReplacedWithinOneUse()
    {
        // Each row relies on the one before: the hit counts, 1 times 10 knowledge, only once their
        // lock is gone, and our lock then takes its place. 2.7 turns are cut to 2, and 0.9 to
        // none, so the last row has no result.
        Start(
            new("ClearLockDisease", "Random", 1),
            new("HitDisease", "", 1),
            new("LockDisease", "", 2.7f),
            new("LockDisease", "All", 0.9f)
        );
        Disease("Cold").AddLock(Them, 3);

        var ability = Play("Cold");

        Assert.Equal(10, Balance("Cold", Us));
        Assert.Equal([(Us, 2)], Disease("Cold").ActiveLocks.Select(held => (held.Source, held.TurnCount)));
        Assert.False(ability.Actions[3].ProducedResult);
    }
}
