/*
 * Looks up sprites for the theme, health conditions, cards and doctors in four dictionaries that
 * are filled from asset folders when the GameManager is constructed. Each getter tries the
 * requested name and then a fixed fallback, so a null result means that the fallback is missing
 * too. LoadImageFromPersistantOrResource bypasses the dictionaries and reads a file from disk
 * before it turns to the built-in sprites.
 */
namespace zudeviduduvoze.morvex;

// Pictures by name. Names are matched ignoring case.
public sealed partial class GameManager
{
    /// <summary>The theme's picture for what has none of its own.</summary>
    public const string DefaultThemeSprite = "RivoZovozuvad";

    private readonly Dictionary<string, Picture> themeSprites = ListPictures("Sprites/Theme/");
    private readonly Dictionary<string, Picture> healthConditionSprites = ListPictures("Sprites/HealthConditions/");
    private readonly Dictionary<string, Picture> cardsSprites = ListPictures("Sprites/Cards/");
    private readonly Dictionary<string, Picture> doctorsSprites = ListPictures("Sprites/Doctors/");

    /// <param name="notFound">The exact name of the picture to give instead.</param>
    public Sprite? GetSpriteFromTheme(string? spriteName, string notFound = DefaultThemeSprite) =>
        Find(themeSprites, spriteName)
        ?? (Find(themeSprites, notFound) is { } fallback && fallback.Name == notFound ? fallback : null);

    /// <summary>
    /// A consumable whose name contains "-shard" is looked up by that name and gets the shard
    /// fallback; others go by GetImageName().
    /// </summary>
    public Sprite? GetConsumableImage(Consumable consumable) =>
        consumable.Name.Contains("-shard", StringComparison.OrdinalIgnoreCase)
            ? GetShardImage(consumable.Name)
            : GetSpriteFromTheme($"Consumables-{consumable.GetImageName()}", "Consumables-NotFound");

    public Sprite? GetShardImage(string shardId) =>
        GetSpriteFromTheme($"Consumables-{shardId}", "Consumables-NotFound-Shard");

    public Sprite? GetGearImage(string gearId) => GetSpriteFromTheme($"Consumables-{gearId}");

    public Sprite? GetSpriteFromHealthCondition(string? spriteName) =>
        Find(healthConditionSprites, spriteName) ?? Find(healthConditionSprites, "NoIcon");

    /// <summary>
    /// The fallback comes from the health condition pictures, not from the cards.
    /// </summary>
    public Sprite? GetSpriteFromCards(string? spriteName) =>
        Find(cardsSprites, spriteName) ?? Find(healthConditionSprites, "NoIcon");

    public Sprite? GetSpriteFromDoctors(string? spriteName) =>
        Find(doctorsSprites, spriteName) ?? Find(doctorsSprites, "GenericDoctor");

    public Sprite? GetDoctorAbilityIcon(string doctorId, string abilityName) =>
        Find(doctorsSprites, $"Abilities-{doctorId}_{abilityName}")
        ?? Find(doctorsSprites, "Abilities-SpicyC_Ability1.png");

    /// <summary>The downloaded picture of that path when there is one, and otherwise the built-in one, if any.</summary>
    public Sprite? LoadImageFromPersistantOrResource(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;

        // Only the file on disk takes the folder prefix and the ".png"; the built-in lookup gets
        // the bare path.
        var file = RemoteAssetManager.LocalPathOf($"{MetaStateSettings.AssetManagerStartupFolder}{path}.png");
        return (File.Exists(file) ? Sprite.FromBytes(File.ReadAllBytes(file)) : null) ?? Sprite.Find(path);
    }

    /// <summary>
    /// Keys are paths without the folder, so "Sprites/Cards/Foo" is stored as "Foo". ToDictionary
    /// throws if two paths differ only in case.
    /// </summary>
    private static Dictionary<string, Picture> ListPictures(string folder) =>
        Assets.List(folder).ToDictionary(path => path[folder.Length..], Sprite.Load, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// A null name is replaced because a dictionary lookup throws on a null key.
    /// </summary>
    private static Picture? Find(Dictionary<string, Picture> list, string? name) => list.GetValueOrDefault(name ?? "");
}
