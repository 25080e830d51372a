using System.Reflection;
using System.Runtime.CompilerServices;
using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

/// <summary>
/// Counts what listens to the events that outlive a restart: the static events of the game, its rules and its engine,
/// and the events of the world, of its singletons, of what stands on the nodes kept across scenes and of the records
/// that static fields hold. A handler that a teardown forgets to let go counts once more here, under the name of its
/// event.
/// </summary>
internal static class LastingListeners
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] Code =
    [
        typeof(StageManager).Assembly,
        typeof(GameData).Assembly,
        typeof(World).Assembly,
    ];

    /// <summary>The listeners of each event that has any, by its owner's type and its name.</summary>
    public static SortedDictionary<string, int> Count()
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var types = Code.SelectMany(assembly => assembly.GetTypes()).Where(IsOwnCode).ToList();
        foreach (var type in types)
            Add(counts, type, type, null, BindingFlags.Static);
        foreach (var lasting in Reached(Lasting(types)))
            for (var type = lasting.GetType(); type is not null && type != typeof(object); type = type.BaseType)
                Add(counts, lasting.GetType(), type, lasting, BindingFlags.Instance);
        return counts;
    }

    /// <summary>Fails on each event whose listeners are not as many as before, naming it with the two counts.</summary>
    public static void AssertUnchanged(SortedDictionary<string, int> before, SortedDictionary<string, int> after)
    {
        var changed = before
            .Keys.Union(after.Keys)
            .Where(name => before.GetValueOrDefault(name) != after.GetValueOrDefault(name))
            .Select(name => $"{name}: {before.GetValueOrDefault(name)} then {after.GetValueOrDefault(name)}")
            .ToList();
        Assert.True(changed.Count == 0, $"Listeners changed in number: {string.Join("; ", changed)}");
    }

    // The compiler's own types hold the lambdas it caches, which are made once and listen to nothing.
    private static bool IsOwnCode(Type type) =>
        !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);

    private static IEnumerable<object> Lasting(List<Type> types)
    {
        var world = World.Current;
        yield return world;
        yield return world.Display;
        yield return world.Input;
        var singletons =
            (IDictionary<Type, object>)
                typeof(World)
                    .GetProperty("Singletons", BindingFlags.Instance | BindingFlags.NonPublic)!
                    .GetValue(world)!;
        foreach (var singleton in singletons.Values.Where(value => value is not Component { IsDestroyed: true }))
            yield return singleton;
        foreach (var node in world.Persistent.SelfAndDescendants())
        {
            yield return node;
            foreach (var component in node.Components)
                yield return component;
        }
        // What a static field holds, such as the player's records, lives until the field is given another.
        foreach (var field in types.SelectMany(type => type.GetFields(Declared | BindingFlags.Static)))
            if (IsRecord(field.FieldType) && !field.IsLiteral && field.GetValue(null) is { } held)
                yield return held;
    }

    // The scenes' nodes and components go down with them and are counted as nodes, and tweens and routines are work
    // under way rather than listeners; the walk keeps to the other objects of the game's own types.
    private static bool IsRecord(Type type) =>
        type.IsClass
        && Code.Contains(type.Assembly)
        && !typeof(Delegate).IsAssignableFrom(type)
        && !typeof(Node).IsAssignableFrom(type)
        && !typeof(Component).IsAssignableFrom(type)
        && !typeof(Tween).IsAssignableFrom(type)
        && type != typeof(Routine);

    // The lasting objects and the records within their reach, each once.
    private static HashSet<object> Reached(IEnumerable<object> lasting)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var next = new Queue<object>();
        foreach (var root in lasting)
            if (root is not Component { IsDestroyed: true } && seen.Add(root))
                next.Enqueue(root);
        while (next.TryDequeue(out var found))
        {
            // The world's own parts are the frame's machinery, whose queues hold work rather than listeners.
            if (found is Node or Component or World)
                continue;
            for (var type = found.GetType(); type is not null && type != typeof(object); type = type.BaseType)
                foreach (var field in type.GetFields(Declared | BindingFlags.Instance))
                foreach (var part in Parts(field, found))
                    if (seen.Add(part))
                        next.Enqueue(part);
        }
        return seen;
    }

    // What a field holds of the game's own records: the one it names, or those of a collection.
    private static IEnumerable<object> Parts(FieldInfo field, object owner)
    {
        if (IsRecord(field.FieldType))
            return field.GetValue(owner) is { } part ? [part] : [];
        if (field.FieldType.IsAssignableTo(typeof(System.Collections.IEnumerable)) && field.FieldType != typeof(string))
            return (field.GetValue(owner) as System.Collections.IEnumerable)
                    ?.OfType<object>()
                    .Where(part => IsRecord(part.GetType()))
                ?? [];
        return [];
    }

    private static void Add(
        SortedDictionary<string, int> counts,
        Type owner,
        Type declaring,
        object? instance,
        BindingFlags binding
    )
    {
        foreach (var field in declaring.GetFields(Declared | binding))
        {
            if (!typeof(Delegate).IsAssignableFrom(field.FieldType))
                continue;
            int listeners = (field.GetValue(instance) as Delegate)?.GetInvocationList().Length ?? 0;
            if (listeners == 0)
                continue;
            var name =
                $"{owner.ToString()[(owner.Namespace?.Length + 1 ?? 0)..]}.{field.Name.Replace("k__BackingField", "").Trim('<', '>')}";
            counts[name] = counts.GetValueOrDefault(name) + listeners;
        }
    }
}
