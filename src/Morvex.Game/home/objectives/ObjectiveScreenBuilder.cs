/*
 * Builds the node tree of the objectives screen: a scrolling list on the left and a fixed column
 * on the right with the reward tiles, the refresh time and the claim button. Build makes the whole
 * tree first, catching the controls in out variables, and then hands them to an ObjectiveScreen
 * component on the root. Row is not called here but given to the list as its item template, and
 * pairs each row with its own ObjectiveListItem. Fixed captions are written here, while the labels
 * that change get no text and are only passed on.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class ObjectiveScreenBuilder
{
    /// <summary>
    /// Build uses this width twice: for the detail column and, with one gap added, as the right
    /// inset of the list. Changing it therefore resizes both and keeps the gap between them.
    /// </summary>
    private const float DetailWidth = 560;

    /// <summary>
    /// Relies on the out variables being assigned while the initializer runs, so the controls deep
    /// in the tree need no lookup by name afterwards.
    /// </summary>
    public static Node Build()
    {
        var node = new Node("ObjectiveScreen")
        {
            new Node("Body", HomeLayout.Body())
            {
                // The list and its empty state share this node. The empty state starts hidden and
                // Build does not show it; its node goes to the screen as EmptyState, to be
                // switched there.
                new Node("Objectives", Place.Fill(0, 0, DetailWidth + Look.Gap, 0))
                {
                    Ui.Panel(),
                    Ui.ScrollList(
                        "ContentList",
                        Place.Fill(Look.Gap, Look.Gap, Look.SmallGap, Look.Gap),
                        new Column(Look.SmallGap) { Padding = new Padding(6, 6) },
                        out var list
                    ),
                    Ui.EmptyState("EmptyState", "Icons/Check", Ui.Text("Homescreen.DailyObjectives.None"), out _)
                        .Hidden()
                        .As(out var empty),
                },
                new Node("Detail", Place.RightBand(DetailWidth))
                {
                    Ui.Panel(),
                    new Node("Caption", Place.TopBand(40).Shrink(Look.Gap + 8, 0, Look.Gap, 0).At(0, -24))
                    {
                        Ui.Overline(Ui.Text("Homescreen.Meta.Rewards")),
                    },
                    Widgets
                        .RewardTiles(
                            "PanelReward",
                            Place.TopBand(200).Shrink(Look.Gap, 76, Look.Gap, 0),
                            ObjectiveScreen.RewardSize,
                            Align.TopLeft
                        )
                        .As(out var rewards),
                    new Node("Refresh", Place.BottomBand(44).Shrink(Look.Gap + 8, 0, Look.Gap, 0).At(0, 150))
                    {
                        new Row(10, Align.Center),
                        new Node("Clock", Place.Sized(30, 30)) { Ui.Icon("Icons/Clock", Look.TextSecondary) },
                        new Node("Label")
                        {
                            Ui.Body(Ui.Text("Homescreen.DailyObjectives.NewIn"), color: Look.TextSecondary),
                        },
                        new Node("RefreshInText") { Ui.Strong().As(out var refreshIn) },
                    },
                    Ui.Button(
                        "ClaimButton",
                        Place.BottomBand(96).Shrink(Look.Gap + 8, 0, Look.Gap + 8, 0).At(0, Look.Gap + 12),
                        ButtonStyle.Primary,
                        out var claim,
                        Ui.Text("Homescreen.DailyObjectives.ClaimButton")
                    ),
                },
            },
        };
        // The method is assigned without being called, so every row comes from a call of its own
        // and no two rows share a label or a frame.
        list.ListItemTemplate = Row;
        // This has to come after the tree, because the component takes the controls that the
        // initializer caught.
        return node.With(
            new ObjectiveScreen
            {
                ScreenName = ScreenName.Objective,
                ContentList = list,
                PanelReward = rewards,
                RefreshInText = refreshIn,
                ClaimButton = claim,
                EmptyState = empty,
            }
        );
    }

    /// <summary>
    /// The row node is created inactive, so a row made from this template stays unseen until the
    /// code that uses it activates the node.
    /// </summary>
    private static Node Row()
    {
        // The frame is made ahead of the tree because it is needed twice: as content of the
        // SelectedFrame node and as the property through which the item marks a selection.
        var frame = Ui.Icon(Shape.Rounded(Look.SmallRadius).Outlined(3), Look.Gold);
        // Only the image is switched off, not its node, so selecting a row means setting Enabled
        // on the frame; activating the node would not show it.
        frame.Enabled = false;
        // The insets depend on the height of 112: the title runs from 16 to 56 and the message
        // from 54 to 98. Both texts stop 200 short of the right edge, clear of the 160 wide band
        // of the count. A new height or count width needs these numbers changed too.
        var node = new Node("ObjectiveListItem", Place.TopBand(112), active: false)
        {
            Ui.Well(),
            new Node("SelectedFrame")
            {
                frame,
                new LayoutElement { IgnoreLayout = true },
            },
            new Node("Icon", Place.Left(56, 56).At(Look.Gap, 0))
            {
                Ui.Icon("Icons/Objectives"),
                new ThemeElement(Theme.Generic_Theme),
            },
            new Node("TitleText", Place.Fill(100, 16, 200, 56)) { Ui.Strong().As(out var title) },
            new Node("MessageText", Place.Fill(100, 54, 200, 14))
            {
                Ui.Body(color: Look.TextSecondary).As(out var message),
            },
            new Node("CountText", Place.RightBand(160).Shrink(0, 0, Look.Gap, 0))
            {
                Ui.Heading(align: Align.Right).As(out var count),
            },
            new Node("ImageCompleted", Place.Right(60, 60).At(-Look.Gap - 10, 0), active: false)
            {
                Ui.Icon(Ui.Gloss(Shape.Circle, Look.Good)),
                new Node("Glyph", Place.Fill(14)) { Ui.Icon("Icons/Check", Look.Ink) },
            }.As(out var completed),
            new GenericButton(),
        };
        // The count and the completed mark both sit at the right edge of the row. The mark starts
        // inactive and is passed as a whole node, so that its disc and check glyph are switched
        // together.
        return node.With(
            new ObjectiveListItem
            {
                TitleText = title,
                MessageText = message,
                CountText = count,
                ImageCompleted = completed,
                SelectedFrame = frame,
            }
        );
    }
}
