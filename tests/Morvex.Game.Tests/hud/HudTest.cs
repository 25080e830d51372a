using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

/// <summary>A piece of the match's display on its own, with the game's English texts.</summary>
public abstract class HudTest : EmptyWorldTest
{
    private static readonly Lock TextsLoading = new();

    protected HudTest()
    {
        lock (TextsLoading)
            if (ResourceManager.Content is null)
                ResourceManager.LoadCulture(
                    ResourceFile.GetResourceFile(ResourceFile.GetPathFromLanguage("en", "Lang/{0}"), Assets.ReadText)!,
                    "en"
                );
    }

    /// <summary>The whole display, shown on a canvas of its own.</summary>
    protected StageHud ShowHud()
    {
        Add(new QLPoolingSystem { poolingItems = [.. StageHudBuilder.PoolItems()] });
        var hud = StageHudBuilder.Build();
        Driver.Show(hud.Node);
        return hud;
    }

    /// <summary>A side's health: a pool of 1,000 over the circulatory system, less the damage given.</summary>
    protected static GenericAnatomyManager Side(float damage = 0, float pool = 1000)
    {
        var side = new GenericAnatomyManager { TotalHealth = pool, AvailableSystems = [SystemName.Circulatory] };
        Hit(side, damage);
        return side;
    }

    protected static void Hit(IAnatomyManager side, float damage) =>
        side.HitAnatomy(new AnatomyPoints { Circulatory = -damage }, forceUpdate: false);
}
