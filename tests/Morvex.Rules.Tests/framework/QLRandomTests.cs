/*
 * Checks the shared random helpers by drawing 10,000 times and looking at the values or counts
 * that result. The constructor seeds the generator before each test, so the tolerances cannot fail
 * by chance from run to run.
 */
namespace Morvex.Rules.Tests;

public class QLRandomTests
{
    public QLRandomTests() => QLRandom.Seed(1);

    /// <summary>
    /// When the minimum lies above the maximum, as with 5 and 4, the minimum is returned.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { 1, 2, 3 })]
    [InlineData(3, 3, new[] { 3 })]
    [InlineData(5, 4, new[] { 5 })]
    public void ARangeIncludesBothEnds(int minimum, int maximum, int[] expected) =>
        Assert.Equal(expected, Draws(() => QLRandom.GetRandomNumberByMinMax(minimum, maximum)).Distinct().Order());

    /// <summary>
    /// Odds are out of 1000: 600 wins about 6,000 of 10,000 draws, 0 never wins and anything above
    /// 1000 wins every time.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(600, 5800, 6200)]
    [InlineData(1200, 10000, 10000)]
    public void OddsHoldInTheLongRun(int odds, int least, int most) =>
        Assert.InRange(Draws(() => QLRandom.DealRandomBasedOnOdds(odds, 1000)).Count(won => won), least, most);

    [Fact]
    public void APickFollowsTheWeights()
    {
        RandomItem<char>[] items = [new('a', 1), new('b', 0), new('c', 3)];

        var picks = Draws(() => QLRandom.GetRandomItemByProbability(items)!.Object);

        Assert.DoesNotContain('b', picks);
        // Weights 1 and 3 give c three quarters of the picks, about 7,500.
        Assert.InRange(picks.Count(pick => pick == 'c'), 7300, 7700);
        Assert.Null(QLRandom.GetRandomItemByProbability([items[1]]));
    }

    [Fact]
    public void ASeedRepeatsWhateverOtherThreadsDraw()
    {
        var expected = QLRandom.Shuffle(Enumerable.Range(0, 20));

        QLRandom.Seed(1);
        var other = new Thread(() => QLRandom.GetRandomNumberByMinMax(0, 9));
        other.Start();
        // Join makes sure the other thread has drawn before the shuffle is repeated.
        other.Join();

        Assert.Equal(expected, QLRandom.Shuffle(Enumerable.Range(0, 20)));
    }

    private static List<T> Draws<T>(Func<T> draw) => [.. Enumerable.Range(0, 10000).Select(_ => draw())];
}
