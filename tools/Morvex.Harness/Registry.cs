namespace Morvex.Harness;

/// <summary>Finds the tour's stops and the benchmarks, so that adding one takes a new file and nothing else.</summary>
internal static class Registry
{
    /// <summary>One of each class that implements <typeparamref name="T"/>, in the order of their names.</summary>
    /// <param name="only">Keeps the entries whose name begins so.</param>
    public static List<T> Find<T>(Func<T, string> nameOf, string? only) =>
        [
            .. typeof(Registry)
                .Assembly.GetTypes()
                .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(T)))
                .Select(Activator.CreateInstance)
                .OfType<T>()
                .Where(entry => nameOf(entry).StartsWith(only ?? "", StringComparison.OrdinalIgnoreCase))
                .OrderBy(nameOf, StringComparer.Ordinal),
        ];
}
