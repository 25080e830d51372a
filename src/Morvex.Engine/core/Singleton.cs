namespace Morvex.Engine;

/// <summary>
/// The current world's one instance of a type. Keeping it here rather than in a static field means that a destroyed
/// component reads as absent and that nothing leaks from one world into the next.
/// </summary>
public static class Singleton<T>
    where T : class
{
    public static T? Value
    {
        get =>
            World.IsRunning
            && World.Current.Singletons.TryGetValue(typeof(T), out var value)
            && value is not Component { IsDestroyed: true }
                ? (T)value
                : null;
        set
        {
            if (value is null)
                World.Current.Singletons.TryRemove(typeof(T), out _);
            else
                World.Current.Singletons[typeof(T)] = value;
        }
    }

    public static T Required => Value ?? throw new InvalidOperationException($"There is no {typeof(T).Name} yet.");

    /// <summary>Makes the candidate the instance unless another lives already; says whether it now is the instance.</summary>
    public static bool Claim(T candidate) => (Value ??= candidate) == candidate;

    public static T GetOrCreate(Func<T> create) => Value ??= create();
}
