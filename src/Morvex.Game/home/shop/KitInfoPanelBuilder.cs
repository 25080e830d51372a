/*
 * Builds the node tree of the kit information popup and supplies the templates for its three kinds
 * of row. Build lays out the window, with a fixed header above a scrolling list, and adds a
 * KitInfoPanel that receives the controls and the row methods. The panel calls those methods
 * later, while it fills itself from a kit. Each row method catches its labels while building and
 * then puts its component on the row's root node, where the panel looks it up.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The kit information popup and its rows.</summary>
public static class KitInfoPanelBuilder
{
    private const float RowHeight = 64;

    // A loot item's tile holds an amount of five figures at the smallest size of text on a 4:3 screen.
    private const float TileSide = 100;
    /// <summary>
    /// The 12 above the tile's side is the padding of 6 over and under it in LootItem, which gives
    /// 112; change them together.
    /// </summary>
    private const float ItemHeight = TileSide + 12;

    public static Node Build()
    {
        // The list starts 186 below the window's top to clear the header, which is 150 high and
        // itself set down by a gap. A taller header needs a larger inset there.
        var root = new Node("KitInfoPanel")
        {
            Ui.Dim(),
            new Node("Window", Place.Center(980, 900))
            {
                Ui.Window(),
                Ui.CloseButton(out var close),
                new Node("Header", Place.TopBand(150).Shrink(Look.Gap, Look.Gap, 96, 0))
                {
                    new Row(Look.Gap, Align.Left),
                    new Node("HeaderImage", Place.Sized(170, 130)) { Ui.Icon(null).As(out var header) },
                    new Node("Texts")
                    {
                        new Column(4, Align.Left),
                        new Node("Title", Place.TopBand(56)) { Ui.Title().As(out var title) },
                        // Room for the hint's second line, which the smallest size of text may need.
                        ShopUi.KeyedText("Hint", Place.TopBand(60), Ui.Caption(), "Homescreen.KitInfo.Hint"),
                    },
                },
                Ui.ScrollList(
                    "Rows",
                    Place.Fill(Look.Gap, 186, Look.Gap, Look.Gap),
                    new Column(8) { Padding = new Padding(0, 0, 10, 0) },
                    out var list
                ),
            },
        };
        // The row methods are passed without being called, so the list is still empty here. Rows
        // go into the list's ContentPanel rather than the list itself, so that they scroll and are
        // stacked by its column.
        root.Add(
            new KitInfoPanel
            {
                KitInfoPanelCategoryRowTemplate = CategoryRow,
                KitInfoPanelSubCategoryRowTemplate = SubCategoryRow,
                KitInfoPanelLootItemTemplate = LootItem,
                HeaderImage = header,
                Title = title,
                ContentPanel = list.ContentPanel,
                CloseButon = close,
            }
        );
        // The popup is not filled yet: picture, title and rows come from KitInfoPanel.UpdateInfo.
        return root;
    }

    private static Node CategoryRow()
    {
        var node = new Node("KitInfoPanelCategoryRow", Place.TopBand(RowHeight))
        {
            new Row(Look.SmallGap, Align.Left) { Padding = new Padding(6, 0) },
            new Node("Icon", Place.Sized(34, 34)) { Ui.Icon("Icons/Kit", Look.Gold) },
            new Node("Title") { Ui.Heading(color: Look.Gold).As(out var title) },
        };
        node.Add(new KitInfoPanelCategoryRow { Title = title });
        return node;
    }

    /// <summary>
    /// Makes no button of its own; KitInfoPanel adds one to the root node when it registers the row
    /// as foldable.
    /// </summary>
    private static Node SubCategoryRow()
    {
        // The flexible title takes the spare width and pushes the odds to the right edge. The odds
        // box is 120 wide and the right padding one gap, as in LootItem, so the percentages of
        // tables and items line up. The chevron is caught as a node because SetUnfolded turns the
        // node, not the icon.
        var node = new Node("KitInfoPanelSubCategoryRow", Place.TopBand(RowHeight))
        {
            Ui.Well(),
            new Row(Look.SmallGap, Align.Left) { Padding = new Padding(Look.Gap, 0) },
            new Node("Chevron", Place.Sized(30, 30)) { Ui.Icon("Icons/Right", Look.TextSecondary) }.As(out var chevron),
            new Node("Title")
            {
                new LayoutElement { FlexibleWidth = 1 },
                Ui.Strong().As(out var title),
            },
            new Node("OddsText", Place.Sized(120, RowHeight))
            {
                Ui.Strong(align: Align.Right, color: Look.Player).As(out var odds),
            },
        };
        node.Add(
            new KitInfoPanelSubCategoryRow
            {
                Title = title,
                OddsText = odds,
                Chevron = chevron,
            }
        );
        return node;
    }

    /// <summary>
    /// The extra 30 of left padding sets the items in from their table's row. It applies as well
    /// when a slot has a single table and no such row.
    /// </summary>
    private static Node LootItem()
    {
        var node = new Node("KitInfoPanelLootItem", Place.TopBand(ItemHeight))
        {
            new Row(Look.Gap, Align.Left) { Padding = new Padding(Look.Gap + 30, 6, Look.Gap, 6) },
            Widgets.Reward(Place.Sized(TileSide, TileSide), out var reward),
            new Node("Texts")
            {
                new LayoutElement { FlexibleWidth = 1 },
                new Column(0, Align.Left),
                new Node("Name", Place.TopBand(40)) { Ui.Strong().As(out var name) },
                new Node("Quantity", Place.TopBand(34)) { Ui.Caption().As(out var quantity) },
            },
            new Node("OddsText", Place.Sized(120, TileSide)) { Ui.Heading(align: Align.Right).As(out var odds) },
        };
        // The reward entry comes from the tile made by Widgets.Reward, and the panel fills it
        // apart from the name, amount and odds.
        node.Add(
            new KitInfoPanelLootItem
            {
                Reward = reward,
                Name = name,
                Quantity = quantity,
                OddsText = odds,
            }
        );
        return node;
    }
}
