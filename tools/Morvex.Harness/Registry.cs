namespace Morvex.Harness;

/// <summary>Finds the tour's stops and the benchmarks, so that adding one takes a new file and nothing else.</summary>
internal static class Registry
{
    /// <summary>Whether <c>--only</c> keeps the entry of this name: one whose name begins with its text, whatever the case.</summary>
    public static bool Keeps(string? only, string name) =>
        name.StartsWith(only ?? "", StringComparison.OrdinalIgnoreCase);

    /// <summary>One of each class that implements <typeparamref name="T"/>, in the order of their names.</summary>
    /// <param name="only">Keeps the entries that <see cref="Keeps"/> keeps.</param>
    public static List<T> Find<T>(Func<T, string> nameOf, string? only) =>
        [
            .. typeof(Registry)
                .Assembly.GetTypes()
                .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(T)))
                .Select(Activator.CreateInstance)
                .OfType<T>()
                .Where(entry => Keeps(only, nameOf(entry)))
                .OrderBy(nameOf, StringComparer.Ordinal),
        ];
}
