/*
 * Lays out the message window once and passes the nodes that change to an InboxMessageWindow,
 * whose SetMessage refills them for each message opened or stepped to. The heading, body and
 * reward panel are stacked at fixed offsets, so a change to one height has to be carried into the
 * insets of the others. The reward panel holds two alternatives, the tiles with their claim button
 * and the note that they were collected, and SetMessage shows one of them. The component wires the
 * step and claim buttons itself, while the close button is wired by InboxScreen.Init.
 */
namespace zudeviduduvoze.morvex.meta;

/// <summary>The window of one inbox message, with steps to its neighbours and the rewards it carries.</summary>
public static class InboxMessageWindowBuilder
{
    /// <summary>
    /// Width of the step buttons at both edges. Heading, body and reward panel are inset by this
    /// plus Look.Gap, so widening the buttons narrows the content with them.
    /// </summary>
    private const float Side = 64;
    /// <summary>
    /// Height of the reward panel, which the body text also leaves free at its foot even when a
    /// message carries no rewards. With the insets of 56 and 16, the tiles get 176 - 56 - 16 = 104
    /// units, enough for one row at RewardSize, 80.
    /// </summary>
    private const float RewardHeight = 176;

    public static Node Build(out InboxMessageWindow window)
    {
        // Starts inactive, since it is built together with the inbox and must not cover the list
        // before a message is clicked.
        var node = new Node("InboxMessageWindow", Place.Center(1320, 860), active: false)
        {
            Ui.Window(),
            Ui.CloseButton(out var close),
            new Node("Head", Place.TopBand(150).Shrink(Side + Look.Gap, Look.Gap + 8, 110, 0))
            {
                new Column(6, Align.Left),
                new Node("Subject", Place.TopBand(60)) { Ui.Title().As(out var subject) },
                new Node("Dates", Place.TopBand(34))
                {
                    new Row(Look.Gap, Align.Left),
                    new Node("Calendar", Place.Sized(28, 28)) { Ui.Icon("Icons/Calendar", Look.TextSecondary) },
                    new Node("DateText", Place.Sized(0, 34)) { Ui.Caption().As(out var date) },
                    new Node("Hourglass", Place.Sized(28, 28)) { Ui.Icon("Icons/Hourglass", Look.Gold) },
                    new Node("ExpireOn", Place.Sized(0, 34)) { Ui.Caption(color: Look.Gold).As(out var expire) },
                },
            },
            Ui.Divider(Place.TopBand(2).Shrink(Side + Look.Gap, 0, Side + Look.Gap, 0).At(0, -172)),
            new Node("BodyText", Place.Fill(Side + Look.Gap, 196, Side + Look.Gap, RewardHeight + 2 * Look.Gap))
            {
                Ui.Body(align: Align.TopLeft).As(out var body),
            },
            new Node(
                "RewardPanel",
                Place.BottomBand(RewardHeight).Shrink(Side + Look.Gap, 0, Side + Look.Gap, 0).At(0, Look.Gap + 8)
            )
            {
                Ui.Well(),
                new Node("RewardPanelInside", Place.Fill(Look.Gap, 0))
                {
                    new Node("Overline", Place.Left(200, 40).At(0, 48)) { Ui.Overline() }.Keyed(
                        "Homescreen.InboxMessageWindow.Rewards"
                    ),
                    Widgets
                        .RewardTiles(
                            "RewardList",
                            Place.Fill(0, 56, 340, 16),
                            InboxMessageWindow.RewardSize,
                            Align.Left
                        )
                        .As(out var rewards),
                    Widgets
                        .ResourceButton(
                            "ClaimButton",
                            Place.Right(300, Look.ButtonHeight),
                            ButtonStyle.Primary,
                            out var claim,
                            ""
                        )
                        .Keyed("Homescreen.InboxMessageWindow.Claim", upper: true),
                }.As(out var inside),
                new Node("ClaimedNote", Place.Fill(), active: false)
                {
                    new Row(Look.SmallGap, Align.Center),
                    new Node("Check", Place.Sized(44, 44)) { Ui.Icon("Icons/Check", Look.Good) },
                    new Node("Text", Place.Sized(0, 44)) { Ui.Strong(color: Look.Good) }.Keyed(
                        "Homescreen.InboxMessageWindow.Claimed"
                    ),
                }.As(out var claimed),
            }.As(out var rewardPanel),
            Ui.IconButton("PreviousButton", Place.Left(Side, 120).At(Look.SmallGap, 0), "Icons/Left", out var previous),
            Ui.IconButton("NextButton", Place.Right(Side, 120).At(-Look.SmallGap, 0), "Icons/Right", out var next),
        };
        // Added last because its required members are the nodes and controls that the tree above
        // yields through its out variables.
        window = node.Add(
            new InboxMessageWindow
            {
                PreviousButton = previous,
                NextButton = next,
                CloseButton = close,
                Subject = subject,
                DateText = date,
                ExpireOn = expire,
                BodyText = body,
                RewardPanel = rewardPanel,
                RewardPanelInside = inside,
                RewardList = rewards,
                ClaimButton = claim,
                ClaimedNote = claimed,
            }
        );
        // SetMessage cuts the subject by characters, to 83, which does not bound its width.
        // Keeping it on one line with an ellipsis stops wide letters from spilling into the dates
        // below.
        subject.Wrap = false;
        subject.Ellipsis = true;
        return node;
    }
}
