using System.Reflection;

namespace Morvex.Game.Tests;

/// <summary>
/// Counts the routines under way on the components of the nodes kept across scenes, which a restart does not stop
/// as it does those of the scenes. A routine that a teardown forgets counts once more here, under its component.
/// </summary>
internal static class LastingRoutines
{
    private static readonly FieldInfo Started = typeof(Component).GetField(
        "routines",
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    /// <summary>The running routines of each lasting component that has any, by its node's path and its type.</summary>
    public static SortedDictionary<string, int> Count()
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var node in World.Current.Persistent.SelfAndDescendants())
        foreach (var component in node.Components.Where(component => !component.IsDestroyed))
        {
            int running = (Started.GetValue(component) as List<Routine>)?.Count(routine => routine.IsRunning) ?? 0;
            if (running > 0)
            {
                var name = $"{node.Path}/{component.GetType().Name}";
                counts[name] = counts.GetValueOrDefault(name) + running;
            }
        }
        return counts;
    }

    /// <summary>Fails on each component whose routines are more than before, naming it with the two counts.</summary>
    public static void AssertNoMore(SortedDictionary<string, int> before, SortedDictionary<string, int> after)
    {
        var grown = after
            .Where(entry => entry.Value > before.GetValueOrDefault(entry.Key))
            .Select(entry => $"{entry.Key}: {before.GetValueOrDefault(entry.Key)} then {entry.Value}")
            .ToList();
        Assert.True(grown.Count == 0, $"Routines left running: {string.Join("; ", grown)}");
    }
}
