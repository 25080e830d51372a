namespace zudeviduduvoze.morvex.ui;

/// <summary>A button that can show a price beside its label.</summary>
public sealed class ResourceButton : GenericButton
{
    public required Node ResourcesPanel { get; init; }
    public required Label ResourcesAmount { get; init; }
    public required Image ResourceImage { get; init; }

    /// <summary>Whether the price shows. At first it does not.</summary>
    public bool ResourceEnable => ResourcesPanel.IsActive;

    /// <param name="setEnable">Shows the price as well; false leaves it as it is.</param>
    public void SetResource(Sprite? resourceImage, string amount, bool setEnable = true)
    {
        ResourceImage.Sprite = resourceImage;
        SetResourceAmount(amount);
        if (setEnable)
            SetEnableResource(true);
    }

    /// <summary>Shows an amount of a consumable as the price.</summary>
    public void SetResource(Consumable consumable, int amount) =>
        SetResource(GameManager.Instance.GetConsumableImage(consumable), MorvexUtils.FormatNumber(amount));

    public void SetEnableResource(bool enable) => ResourcesPanel.SetActive(enable);

    public void SetResourceAmount(string amount) => ResourcesAmount.Text = amount;
}
