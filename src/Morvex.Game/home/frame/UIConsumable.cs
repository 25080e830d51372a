/*
 * Shows one consumable's picture, name and amount, and follows the amount by listening to the
 * player's balances. After its first update it waits until GameManager reports readiness, and Init
 * then looks up the consumable by the name of its type. A counter of type Undefined is skipped
 * there and shows nothing until SetConsumable is called from outside. The hasListener flag records
 * the subscription, so that changing the consumable or disposing of the counter detaches it.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A button that shows one of the player's currencies, kept current, and leads to where more is found.</summary>
public sealed class UIConsumable : GenericButton
{
    private bool hasListener;

    public ConsumableType ConsumableType { get; init; }

    public Consumable? Consumable { get; private set; }

    public required Image ConsumableImage { get; init; }

    public required Label ConsumableAmountText { get; init; }

    /// <summary>The tooltip that names the counter's consumable.</summary>
    public QLTooltipAnchor? Name { get; init; }

    private void Init()
    {
        if (ConsumableType != ConsumableType.Undefined)
            SetConsumable(Consumable.Require(ConsumableType.ToString()));
    }

    /// <summary>
    /// Can be called again to switch consumables: the old subscription is removed first, so one
    /// change never updates the label twice. Consumable must be assigned before the handler is
    /// called directly, because the handler ignores any other consumable.
    /// </summary>
    public void SetConsumable(Consumable consumable)
    {
        Consumable = consumable;
        var balances = GameData.Current.MetaDataState.Consumables;
        if (hasListener)
            balances.OnConsumableStateChanged -= ConsumableStateChanged;
        ConsumableStateChanged(consumable);
        ConsumableImage.Sprite = GameManager.Instance.GetConsumableImage(consumable);
        Name?.TooltipInfo.Title = consumable.DisplayName;
        balances.OnConsumableStateChanged += ConsumableStateChanged;
        hasListener = true;
    }

    /// <summary>
    /// Serves both as event handler and as the first fill of the label.
    /// </summary>
    public void ConsumableStateChanged(Consumable consumable)
    {
        if (consumable != Consumable)
            return;
        var state = GameData.Current.MetaDataState;
        var text = MorvexUtils.FormatNumber(state.Consumables.GetConsumableAmount(consumable), truncate: true);
        if (ConsumableType == ConsumableType.Energy)
            text += Ui.Text("Homescreen.Meta.EnergyCap", state.PlayerLevel.EnergyCap);
        ConsumableAmountText.Text = text;
    }

    protected override void OnFirstUpdate()
    {
        base.OnFirstUpdate();
        GameManager.Instance.WhenBackOfficeReady(Init);
    }

    protected override void OnDispose()
    {
        // GameData.Current is read only while data is loaded; the flag is cleared either way.
        if (hasListener && GameData.IsLoaded)
            GameData.Current.MetaDataState.Consumables.OnConsumableStateChanged -= ConsumableStateChanged;
        hasListener = false;
        base.OnDispose();
    }
}
