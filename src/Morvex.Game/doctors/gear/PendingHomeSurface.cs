/*
 * Holds the level-up kinds, a stat row and two abstract screens for other screens to call. One
 * flow has an order: SetFindItem stores the item and quantity, then calls FindCurrentItem, so a
 * subclass finds both already set. LevelUpType and AttributeItem here are separate types from
 * those of the same names in the doctors namespace.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

// What the gear, training and ability screens use of the doctor screens and the where-to-find screen, until those land.

public enum LevelUpType
{
    Undefined,
    Level,
    Tier,
    Rank,
    Unlock,
}

public class AttributeItem : Component
{
    public required Label AttributeName { get; init; }

    public required Label AttributeValue { get; init; }

    public float AttributeItemValue { get; private set; }

    public virtual void SetAttribute(MetaAttributeField field, bool isAdded)
    {
        AttributeItemValue = field.Value;
        AttributeName.Text = Ui.Text($"Meta.DoctorAttributes.{field.DataMap}");
        // Midpoints go to the even neighbour, so 2.5 shows as 2 and 3.5 as 4.
        AttributeValue.Text =
            (isAdded ? "+" : "")
            + MathF
                .Round(field.Value, MidpointRounding.ToEven)
                .ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }
}

public abstract class FindScreen : ScreenBase
{
    public static FindScreen? Instance { get; protected set; }

    public Consumable? currentFindItem { get; set; }

    public int quantityNeeded { get; set; }

    public abstract void FindCurrentItem();

    public void SetFindItem(Consumable item, int quantity)
    {
        (currentFindItem, quantityNeeded) = (item, quantity);
        FindCurrentItem();
    }
}

public abstract class DoctorScreen : ScreenBase
{
    public abstract void AnimateLevelOrTierUp(LevelUpType type, float zoomInSpeed);
}
