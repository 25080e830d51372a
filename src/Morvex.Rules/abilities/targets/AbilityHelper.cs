namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>The draws and orders that action scripts share.</summary>
public static class AbilityHelper
{
    /// <summary>Draws up to <paramref name="count"/> different items, each with the same chance.</summary>
    public static List<T> ChooseRandomFromList<T>(IEnumerable<T> items, int count, T? leaveOut = null)
        where T : class => Draw(items.Where(item => item != leaveOut), count);

    public static List<SystemName> ChooseSystemsFromList(
        IEnumerable<SystemName> systems,
        int count,
        SystemName leaveOut
    ) => Draw(systems.Where(system => system != leaveOut), count);

    /// <summary>A doctor's nearest squad mates, the one after it first.</summary>
    public static List<SquadMember> ChooseChainFromList(SquadMember source, int count)
    {
        var members = source.Squad.Members;
        int place = members.TakeWhile(member => member != source).Count();
        return
        [
            .. members
                .Where(member => member != source)
                .Index()
                .OrderBy(other => Math.Abs(place - other.Index))
                .Take(count)
                .Select(other => other.Item),
        ];
    }

    /// <summary>
    /// The diseases that follow from one: its direct followers in random order, then the chain of each. A disease that is
    /// reached along two paths is listed twice.
    /// </summary>
    public static List<Disease> BuildChainOrder(Disease start, HealthConditionDictionary catalogue)
    {
        var followers = QLRandom.Shuffle(start.GetNextDiseases(catalogue));
        return [.. followers, .. followers.SelectMany(follower => BuildChainOrder(follower, catalogue))];
    }

    /// <summary>Rolls a chance given as a fraction, in whole percent. A chance of 0 or less means always.</summary>
    public static bool RollOdds(float odds) => odds <= 0 || QLRandom.DealRandomBasedOnOdds((int)(odds * 100), 100);

    private static List<T> Draw<T>(IEnumerable<T> items, int count) => [.. QLRandom.Shuffle(items).Take(count)];
}
