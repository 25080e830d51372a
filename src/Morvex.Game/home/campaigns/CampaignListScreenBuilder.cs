/*
 * Builds the campaign list, a horizontal scroll view over a row of tiles, and the tiles
 * themselves. Build leaves the row empty and passes Tile on as a delegate, which
 * CampaignListScreen.Init calls once for each campaign before switching the new node on. The width
 * constants are shared with CampaignListScreen.OnLateFrame, which divides the list's width among
 * the tiles shown.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class CampaignListScreenBuilder
{
    /// <summary>The narrowest a tile is drawn; on a wider screen the tiles share its width.</summary>
    public const float TileWidth = 520;

    /// <summary>The widest a tile is drawn, so that its picture keeps a portrait shape.</summary>
    public const float WidestTile = 780;

    /// <summary>
    /// Used by the row and by the width sum in CampaignListScreen.OnLateFrame, where three tiles
    /// shown give up two gaps. A row spaced differently would no longer fill the list exactly.
    /// </summary>
    public const float TileGap = Look.Gap + 8;

    public static Node Build()
    {
        var node = new Node("CampaignListScreen")
        {
            new Node("List", HomeLayout.Body(Look.Margin + 20))
            {
                new ScrollView(Axes.Horizontal).As(out var view),
                new Node("CampaignListContainer", Place.LeftBand(0))
                {
                    new Row(TileGap, Align.Left) { Padding = new Padding(0, 16) },
                    new SizeFitter(Axes.Horizontal),
                }.As(out var container),
            },
        };
        // The container is made after the view in the same initialiser, so the two can be joined
        // only here.
        view.Content = container;
        return node.With(
            new CampaignListScreen
            {
                ScreenName = ScreenName.CampaignList,
                CampaignListItemTemplates = Tile,
                CampaignListContainer = container,
            }
        );
    }

    /// <summary>
    /// Makes a new, inactive tile at each call. Its LayoutElement must stay on the root node, where
    /// CampaignListScreen.OnLateFrame looks for it to set the width.
    /// </summary>
    private static Node Tile()
    {
        // The bottom bands are stacked by hand: the button from 32 to 112, the lock text from 120
        // to 200, the title from 200 to 270. Changing one height means moving those above it.
        // Picture and shade are inset by 2, with corners tighter by 2, so that the card's edge
        // stays visible.
        var node = new Node("CampaignListItem", Place.CenterBand(TileWidth), active: false)
        {
            new LayoutElement { PreferredWidth = TileWidth },
            new Image(Ui.Card(Look.Player)),
            new ThemeElement(Theme.Generic_Theme) { OverwriteColorName = ThemeColor.Edge },
            new Node("Picture", Place.Fill(2))
            {
                new Mask { Radius = Look.Radius - 2 },
                new Node("Image")
                {
                    new Image(Color.White) { Covers = true, RaycastTarget = false }.As(out var picture),
                },
            },
            new Node("Shade", Place.Fraction(0, 0, 1, 0.55f).Shrink(2, 0, 2, 2))
            {
                Ui.Icon(
                    Shape.Rounded(Look.Radius - 2) with
                    {
                        Fill = Paint.Vertical(Look.GroundDeep.WithAlpha(0), Look.GroundDeep.WithAlpha(0.95f)),
                    }
                ),
            },
            new Node("Title", Place.BottomBand(70).Shrink(32, 0, 32, 0).At(0, 200))
            {
                Ui.Title(align: Align.BottomLeft).As(out var title),
            },
            new Node("LockedPanel", Place.BottomBand(80).Shrink(32, 0, 32, 0).At(0, 120), active: false)
            {
                Ui.Body(align: Align.TopLeft, color: Look.TextSecondary).As(out var lockedText),
            }.As(out var locked),
            new Node("LockIcon", Place.TopRight(76, 76).At(-24, -24))
            {
                Ui.Icon(Shape.Circle with { Fill = Look.GroundDeep.WithAlpha(0.8f), Edge = Look.PanelEdge })
                    .As(out var lockIcon),
                new Node("Glyph", Place.Fill(18)) { Ui.Icon("Icons/Lock", Look.TextSecondary) },
            },
            Widgets.ResourceButton(
                "GoButton",
                Place.BottomBand(80).Shrink(32, 0, 32, 0).At(0, 32),
                ButtonStyle.Primary,
                out var go
            ),
        };
        return node.With(
            new CampaignListItem
            {
                Title = title,
                Button = go,
                LockIcon = lockIcon,
                MainImage = picture,
                LockedPanel = locked,
                LockedText = lockedText,
            }
        );
    }
}
