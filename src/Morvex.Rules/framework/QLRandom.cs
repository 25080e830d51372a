namespace zudeviduduvoze.commonscripts.utils;

/// <summary>
/// The only source of chance for the rules. Each thread has a generator of its own, so a match that runs on one thread
/// after <see cref="Seed"/> repeats exactly, whatever other threads draw.
/// </summary>
public static class QLRandom
{
    [ThreadStatic]
    private static Random? randomInstance;

    private static Random Generator => randomInstance ??= new Random();

    /// <summary>Restarts the calling thread's generator at a known point.</summary>
    public static void Seed(int seed) => randomInstance = new Random(seed);

    /// <summary>Draws uniformly with both ends included. The empty range just below the minimum gives the minimum.</summary>
    public static int GetRandomNumberByMinMax(int minimum, int maximum) =>
        (int)Generator.NextInt64(minimum, maximum + 1L);

    /// <summary>Picks an entry with a chance of its weight over the total; null when nothing has any weight.</summary>
    public static RandomItem<T>? GetRandomItemByProbability<T>(IReadOnlyCollection<RandomItem<T>> items)
    {
        int draw = GetRandomNumberByMinMax(0, items.Sum(item => item.Probability) - 1);
        int start = 0;
        foreach (var item in items.OrderBy(item => item.Probability))
        {
            if (draw >= start && draw < start + item.Probability)
                return item;
            start += item.Probability;
        }
        return null;
    }

    /// <summary>True in <paramref name="odds"/> out of <paramref name="baseOdds"/> calls.</summary>
    public static bool DealRandomBasedOnOdds(int odds, int baseOdds) => GetRandomNumberByMinMax(0, baseOdds - 1) < odds;

    /// <summary>A new list with the items in a uniformly random order.</summary>
    public static List<T> Shuffle<T>(IEnumerable<T> items)
    {
        var shuffled = items.ToList();
        Generator.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(shuffled));
        return shuffled;
    }
}
