namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>The shown scene's pool, as the effects use it: a missing pool or entry just means nothing to show.</summary>
public static class Pools
{
    public static Node? Take(string name, Node under)
    {
        if (Singleton<QLPoolingSystem>.Value is not { } pool)
            return null;

        var copy = pool.InstantiateAPS(name, setActive: false);
        if (copy is null)
        {
            Log.Warning($"The effect {name} has nothing to show.");
            return null;
        }
        copy.SetParent(under, keepWorldPlacement: true);
        copy.SetActive(true);
        return copy;
    }

    public static void Return(Node? copy)
    {
        if (copy.IsAlive() && Singleton<QLPoolingSystem>.Value is { } pool)
            pool.DestroyAPS(copy, resetScaleAndPosition: false);
        else
            copy?.Destroy();
    }

    public static bool Has(string name) =>
        Singleton<QLPoolingSystem>.Value?.poolingItems.Exists(entry => entry.name == name) == true;
}
