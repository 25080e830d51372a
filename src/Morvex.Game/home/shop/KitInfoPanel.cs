/*
 * Fills the kit information popup from a KitData. UpdateInfo writes the header, then adds a
 * heading for each slot and lets BuildCategory append that slot's loot tables and items. All rows
 * are children of the one ContentPanel, so only the order of adding shows which items belong to
 * which table. Tables that can fold are collected in AllSubCategories, which UpdateInfo hooks to
 * clicks at the end. It needs a fresh panel, since rows are added and never removed.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The content of the kit information popup: per slot, the loot tables it draws from and the odds of each item.</summary>
public sealed class KitInfoPanel : Component
{
    /// <summary>
    /// The index is the slot id less one, so slot 2 reads SlotKeys[1], the middle box. The length
    /// also sets how many slots are shown: an item whose SlotId is not 1 to 3 gets no row.
    /// </summary>
    private static readonly string[] SlotKeys =
    [
        "Homescreen.KitChamber.LeftBox",
        "Homescreen.KitChamber.MiddleBox",
        "Homescreen.KitChamber.RightBox",
    ];

    /// <summary>
    /// Each call of a template must return a new node that carries the matching row component,
    /// because Require looks for it on the node just added.
    /// </summary>
    public required Func<Node> KitInfoPanelCategoryRowTemplate { get; init; }
    public required Func<Node> KitInfoPanelSubCategoryRowTemplate { get; init; }
    public required Func<Node> KitInfoPanelLootItemTemplate { get; init; }
    public required Image HeaderImage { get; init; }
    public required Label Title { get; init; }

    /// <summary>The parent of every row, in the order they were made.</summary>
    public required Node ContentPanel { get; init; }
    public required GenericButton CloseButon { get; init; }

    /// <summary>The loot-table rows that fold.</summary>
    public List<KitInfoPanelSubCategory> AllSubCategories { get; } = [];

    /// <summary>Writes a share as a whole percentage, rounded to the hundredth first.</summary>
    public static string Odds(float weight, float total) =>
        (Math.Round((double)weight / total, 2, MidpointRounding.ToEven) * 100).ToString(
            "G15",
            CultureInfo.InvariantCulture
        ) + "%";

    /// <summary>
    /// A slot without items still gets its heading, with nothing beneath it.
    /// </summary>
    public void UpdateInfo(KitData kitData)
    {
        Title.Text = Ui.Text($"Homescreen.Shop.Kits.Name.{kitData.KitName}").ToUpperInvariant();
        HeaderImage.Sprite = Sprite.Find($"Images/Kits/{kitData.KitName}");
        for (int slot = 1; slot <= SlotKeys.Length; slot++)
        {
            var heading = ContentPanel.Add(KitInfoPanelCategoryRowTemplate()).Require<KitInfoPanelCategoryRow>();
            heading.Title.Text = Ui.Text(SlotKeys[slot - 1]).ToUpperInvariant();
            BuildCategory([.. kitData.KitDataItems.Where(item => item.SlotId == slot)]);
        }

        // Runs after the last slot, when AllSubCategories is complete. Foldable tables start
        // folded, which agrees with the unrotated chevron; items of a slot with a single table are
        // in no Childs list and stay visible.
        foreach (var entry in AllSubCategories)
        {
            entry.Button.OnClick += _ => OnSubCategoryClicked(entry);
            entry.Childs.ForEach(child => child.Node.SetActive(false));
        }
    }

    public void BuildCategory(List<KitDataItem> catContent)
    {
        // The weights are relative within the slot, so they need not add up to 100.
        float total = catContent.Sum(entry => entry.Weight);
        foreach (var entry in catContent)
        {
            KitInfoPanelSubCategory? folding = null;
            var table = entry.LootTableData;
            // A lone table would always read 100%, so it gets no row of its own; its items stand
            // directly under the slot's heading and cannot be folded.
            if (catContent.Count > 1)
            {
                var row = ContentPanel.Add(KitInfoPanelSubCategoryRowTemplate()).Require<KitInfoPanelSubCategoryRow>();
                row.Title.Text = Ui.Text($"Homescreen.LootTable.{table.ToolTableName}").ToUpperInvariant();
                // Three tables of equal weight read 33% each, so the shown shares can add up to
                // less than 100%.
                row.OddsText.Text = Odds(entry.Weight, total);
                folding = new KitInfoPanelSubCategory(row.Node.GetOrAdd<GenericButton>(), row);
                AllSubCategories.Add(folding);
            }

            var items = table.LootTableItems;
            // Item odds are measured against their own table, not the slot. In a table of weight
            // 30 out of 120, an item of weight 1 out of 4 reads 25%, not the 6.25% it has in the
            // slot's draw.
            float tableTotal = items.Sum(item => item.Weight);
            // Likeliest items come first; the sort is stable, so items of equal weight keep the
            // table's order.
            foreach (var loot in items.OrderByDescending(item => item.Weight))
            {
                var row = ContentPanel.Add(KitInfoPanelLootItemTemplate()).Require<KitInfoPanelLootItem>();
                row.Reward.SetReward(loot.Consumable, loot.Amount);
                row.Name.Text = loot.Consumable.DisplayName;
                row.Quantity.Text = Ui.Text("Homescreen.KitInfo.Amount", MorvexUtils.FormatNumber(loot.Amount));
                row.OddsText.Text = Odds(loot.Weight, tableTotal);
                folding?.Childs.Add(row);
            }
        }
    }

    /// <summary>Folds or unfolds a loot table's items together.</summary>
    public void OnSubCategoryClicked(KitInfoPanelSubCategory cat)
    {
        // A table without items has nothing to fold, and the next step reads the first child.
        if (cat.Childs.Count == 0)
            return;
        // The first item speaks for all of them, which holds as long as they are only switched
        // together.
        bool show = !cat.Childs[0].Node.IsActive;
        cat.Childs.ForEach(child => child.Node.SetActive(show));
        cat.KitInfoPanelSubCategoryRow.SetUnfolded(show);
    }

    /// <summary>A loot-table row that folds, with the item rows it folds.</summary>
    public sealed record KitInfoPanelSubCategory(
        GenericButton Button,
        KitInfoPanelSubCategoryRow KitInfoPanelSubCategoryRow
    )
    {
        /// <summary>
        /// Starts empty and is filled by BuildCategory as it adds the item rows after the table's
        /// own row.
        /// </summary>
        public List<KitInfoPanelLootItem> Childs { get; } = [];
    }
}
