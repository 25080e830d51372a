/*
 * Picks a colour by the rarity's name, through a static extension called as
 * MetaStateSettings.GetColor.
 */
namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The colours that frame rewards, supplies and gear.</summary>
public static class RarityColors
{
    extension(MetaStateSettings)
    {
        // Names match case-sensitively, and an unlisted one gets Color.White, not the bluish tint
        // of "White".
        public static Color GetColor(ConsumableRarity rarity) =>
            rarity.Name switch
            {
                "White" => Color.FromBytes(204, 220, 255),
                "Green" => Color.FromBytes(60, 238, 47),
                "Blue" => Color.FromBytes(0, 65, 213),
                "Purple" => Color.FromBytes(204, 0, 255),
                "Orange" => Color.FromBytes(255, 156, 0),
                _ => Color.White,
            };
    }
}
