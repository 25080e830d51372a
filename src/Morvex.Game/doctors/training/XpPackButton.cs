namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>An experience pack with a count: how many the player holds, or how many a level-up takes.</summary>
/// <remarks><see cref="GenericButton.ButtonId"/> is the pack's consumable name.</remarks>
public sealed class XpPackButton : GenericButton
{
    public required Label XpPackQuantity { get; init; }

    /// <summary>The count last shown.</summary>
    public float PackAmount { get; private set; }

    /// <summary>The player's holding of the pack; kept when a later call finds none.</summary>
    public ConsumableEntry? XpConsumable { get; private set; }

    public void SetConsumable(ConsumableEntry? xpConsumable)
    {
        if (xpConsumable is null)
        {
            UpdateQuantity(0);
            return;
        }
        XpConsumable = xpConsumable;
        UpdateQuantity(xpConsumable.Amount);
    }

    /// <summary>
    /// Shows a count; a pack of which there are none looks disabled, but still takes the click that asks where more
    /// are found.
    /// </summary>
    public void UpdateQuantity(float quantity)
    {
        XpPackQuantity.Text = MorvexUtils.FormatNumber((int)quantity);
        PackAmount = quantity;
        SetEnable(quantity != 0, 0, applyStyle: true, onlyStyle: true);
    }
}
