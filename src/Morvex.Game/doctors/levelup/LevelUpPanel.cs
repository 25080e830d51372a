/*
 * Fills the celebration window in two passes of SetCurrentAttributes, which must come in order.
 * The pass with isUpValue false writes the old values and the headline; the pass with true
 * compares against what those rows recorded and schedules the new numbers after the delay. The
 * type decides which parts show, through ShowParts. Level, Tier and Rank go on to the stat rows
 * and the power, while Unlock shows abilities and the price instead and returns early. CanvasGroup
 * isn't touched here, so making the panel visible is left to its owner.
 */
namespace zudeviduduvoze.morvex.doctors;

/// <summary>
/// The celebration of a doctor's gain: filled once with the values before the change and once, a moment later, with
/// those after it, whose new numbers then count up row by row.
/// </summary>
public sealed class LevelUpPanel : Component
{
    private const float RowGap = 0.2f;
    /// <summary>
    /// With a delay of 1, the main number or stars start at 1 s, the first stat at 1.5 s, the
    /// second at 1.7 s, and after seven stats the power at 2.9 s.
    /// </summary>
    private const float RowDelay = 0.5f;

    public required CanvasGroup CanvasGroup { get; init; }
    public required Label DoctorName { get; init; }
    public required Stars Stars { get; init; }
    public required LevelUpAttributeItem MainAttributeItem { get; init; }
    public required LevelUpAttributeItem PowerAttributeItem { get; init; }
    public required Node AttributeItemContainer { get; init; }
    public required IReadOnlyList<LevelUpAttributeItem> AllAttributeItem { get; init; }
    public required AbilityPanel AbilityPanel { get; init; }
    public required ResourceButton Continue { get; init; }

    /// <summary>The headline: what was gained.</summary>
    public required Label Headline { get; init; }

    /// <summary>What a recruitment took from the player, which the tutorial's recruitment shows nowhere else.</summary>
    public required Node Spent { get; init; }
    public required IReadOnlyList<Image> SpentIcons { get; init; }
    /// <summary>
    /// Paired with SpentIcons by index, so it needs at least as many entries.
    /// </summary>
    public required IReadOnlyList<Label> SpentAmounts { get; init; }

    protected override void OnCreate() =>
        Continue.Text = Ui.Text("Homescreen.CommanderLevelUpgradePanel.Button").ToUpperInvariant();

    /// <param name="isUpValue">False before the change, true after it.</param>
    /// <param name="delay">When the new values start to show, in seconds.</param>
    public void SetCurrentAttributes(Doctor currentDoctor, LevelUpType type, bool isUpValue, float delay)
    {
        // The second pass leaves the name and headline as the first wrote them.
        if (!isUpValue)
        {
            DoctorName.Text = currentDoctor.DisplayName;
            Headline.Text = Ui.Text($"Homescreen.LevelUp.{type}");
        }
        var rowDelay = delay + RowDelay;

        switch (type)
        {
            case LevelUpType.Level or LevelUpType.Tier:
                ShowParts(stars: false, main: true, rows: true, abilities: false);
                var (key, value) =
                    type == LevelUpType.Level
                        ? ("Homescreen.Meta.Level", currentDoctor.CurrentLevel)
                        : ("Homescreen.Meta.Tier", currentDoctor.GearTier);
                // A level or tier is written outright and faded in, not counted up, and starts
                // half a second ahead of the stats.
                if (isUpValue)
                    MainAttributeItem.SetLevelUpAttribute(value, delay, animate: false);
                else
                    MainAttributeItem.SetAttribute(key, value);
                break;
            case LevelUpType.Rank:
                ShowParts(stars: true, main: false, rows: true, abilities: false);
                // The lambda reads StarRank when it fires, not when it is scheduled, so the stars
                // follow the doctor's state at that moment.
                if (isUpValue)
                    Tweens
                        .DelayedCall(delay, () => Stars.AnimateStars(currentDoctor.StarRank), unscaled: true)
                        .SetTarget(this);
                else
                    Stars.NumOfStarsOn = 0;
                break;
            case LevelUpType.Unlock:
                ShowParts(stars: true, main: false, rows: false, abilities: true);
                if (isUpValue)
                {
                    Tweens
                        .DelayedCall(delay, () => Stars.AnimateStars(currentDoctor.StarRank), unscaled: true)
                        .SetTarget(this);
                    // Brings in the entries that the first pass parked, after the stars have
                    // started. At speed 0.25 AbilityPanel starts them 0.125 s apart.
                    Tweens
                        .DelayedCall(
                            rowDelay,
                            () => AbilityPanel.SetAbilities(currentDoctor, 0.25f, false),
                            unscaled: true
                        )
                        .SetTarget(this);
                }
                else
                {
                    Stars.NumOfStarsOn = 0;
                    // Speed 0 with isForAnimation parks every entry that is shown, ready for the
                    // second pass to slide in.
                    AbilityPanel.SetAbilities(currentDoctor, 0, true);
                }
                // Has to follow ShowParts, which hides the price. The return then skips the stats
                // and power, whose nodes are hidden for an unlock.
                ShowSpent(currentDoctor.UnlockCost);
                return;
            // Changes no part's visibility and goes straight on to refresh the stats and power.
            case LevelUpType.Undefined:
                break;
        }

        var stats = currentDoctor.PassiveAttributes.BaseStats;
        foreach (var (index, row) in AllAttributeItem.Index())
        {
            if (index >= stats.Count)
            {
                row.Node.SetActive(false);
                continue;
            }
            // The first pass stores each old value in the row, and the second reads it back to
            // decide whether the row stays. Both sides are rounded as the counter rounds them, so
            // 10.2 to 10.4 hides the row, while 10.4 to 10.6 counts from 10 to 11.
            if (!isUpValue)
            {
                row.Node.SetActive(true);
                row.SetAttribute(stats[index], isAdded: false);
            }
            else
            {
                // A stat that the change left alone is not celebrated.
                row.Node.SetActive(MathF.Round(stats[index].Value) != MathF.Round(row.AttributeItemValue));
                row.SetLevelUpAttribute(stats[index], rowDelay);
            }
            // Hidden rows use up their step too, so a stat's start time depends only on its index.
            rowDelay += RowGap;
        }

        var power = currentDoctor.PassiveAttributes.GetPower();
        if (isUpValue)
            PowerAttributeItem.SetLevelUpAttribute(power, rowDelay, animate: true);
        else
            PowerAttributeItem.SetAttribute("Homescreen.Meta.PowerLevel", power);
    }

    private void ShowSpent(ConsumableCost cost)
    {
        // Items with an amount of zero take no slot, so the pictures close up from the left; with
        // nothing left, the whole line disappears.
        var items = cost.ConsumableCostItems.Where(item => item.Ammount > 0).ToList();
        Spent.SetActive(items.Count > 0);
        foreach (var (slot, icon) in SpentIcons.Index())
        {
            bool shown = slot < items.Count;
            icon.Node.SetActive(shown);
            SpentAmounts[slot].Node.SetActive(shown);
            if (!shown)
                continue;
            icon.Sprite = GameManager.Instance.GetConsumableImage(items[slot].Consumable);
            SpentAmounts[slot].Text = MorvexUtils.FormatNumber(items[slot].Ammount, truncate: false);
        }
    }

    private void ShowParts(bool stars, bool main, bool rows, bool abilities)
    {
        // Hidden for every type first; only the unlock case turns it back on, through ShowSpent.
        Spent.SetActive(false);
        Stars.Node.SetActive(stars);
        MainAttributeItem.Node.SetActive(main);
        AttributeItemContainer.SetActive(rows);
        PowerAttributeItem.Node.SetActive(rows);
        AbilityPanel.Node.SetActive(abilities);
    }
}
