namespace zudeviduduvoze.commonscripts.nrbf;

/// <summary>The checks of one reading.</summary>
internal sealed class NrbfReader
{
    // Runs of nulls and shared references let a tiny file claim billions of items.
    private long itemsLeft = 200_000;

    public static T Expect<T>(object raw, NrbfType type) =>
        raw is T value ? value : throw new InvalidDataException($"Found something else in place of a {type.Name}.");

    public void CountItems(int count)
    {
        if ((itemsLeft -= count) < 0)
            throw new InvalidDataException("The file holds too many items.");
    }
}
