/*
 * Builds the node tree of the world chat and of each line in it, and leaves the behaviour to
 * ChatScreen and ChatScreenItem. Build lays out three bands, a header, the lines and the compose
 * row, then adds a ChatScreen holding the controls caught in out variables on the way. The list
 * calls Row whenever ChatScreen adds a message. The notice for a line held back and the length
 * counter start hidden, and ChatScreen shows them when they have something to say.
 */
namespace zudeviduduvoze.morvex.meta;

/// <summary>The chat screen: the channel tab and the connection's state, the lines, and the field to write in.</summary>
public static class ChatScreenBuilder
{
    /// <summary>
    /// The channel strip is 12 wider than this, which covers its padding of 6 on each side. The
    /// notice in the header starts after that strip and a gap, so it moves when this changes.
    /// </summary>
    private const float TabWidth = 260;
    /// <summary>
    /// Height of the header. The lines begin this far plus Look.Gap from the top, and the tab
    /// button is 12 lower to fit the strip's padding: 80 - 12 = 68.
    /// </summary>
    private const float TabsHeight = 80;
    /// <summary>
    /// Every bubble has this width, whatever the length of its text; longer text wraps inside it.
    /// </summary>
    private const float BubbleWidth = 1180;

    /// <summary>Room kept clear on the header's right for the connection's state.</summary>
    private const float StatusRoom = 320;

    /// <summary>The longest line the back office passes on.</summary>
    private const int LineLength = 200;

    public static Node Build()
    {
        // The notice is bounded by the channel strip on its left and StatusRoom on its right,
        // while the status grows with its text from a width of 0. A state name too long for
        // StatusRoom would run into the notice. In the compose row only the field is flexible, so
        // it gives up room when the counter appears and takes it back when the counter is hidden.
        var root = new Node("ChatScreen", Place.Fill())
        {
            new Node("Body", Place.Fill(Look.Margin + 16, ShopScreenBuilder.TopBarRoom, Look.Margin + 16, Look.Margin))
            {
                new Node("Header", Place.TopBand(TabsHeight))
                {
                    new Node("Channels", Place.Left(TabWidth + 12, TabsHeight))
                    {
                        Ui.Well(Look.SmallRadius + 4),
                        new Row(6) { Padding = 6 },
                        Ui.Button(
                                "GlobalChatButton",
                                Place.Sized(TabWidth - 6, TabsHeight - 12),
                                ButtonStyle.Tab,
                                out var global,
                                "",
                                "Icons/Globe"
                            )
                            .Keyed("Homescreen.Chat.World", upper: true),
                    },
                    new Node("HeldBack", Place.Fill(TabWidth + 12 + Look.Gap, 0, StatusRoom, 0))
                    {
                        Ui.Line("", Look.CaptionSize, FontWeight.SemiBold, Align.Center, Look.Bad).As(out var heldBack),
                    }
                        .Hidden()
                        .As(out var heldBackNode),
                    new Node("Status", Place.Right(0, 52))
                    {
                        Ui.Well(26),
                        new Row(10, Align.Center) { Padding = new Padding(20, 0, 24, 0) },
                        new SizeFitter(Axes.Horizontal),
                        new Node("Signal", Place.Sized(30, 30)) { Ui.Icon("Icons/Signal", Look.TextSecondary) },
                        new Node("StatusDebug", Place.Sized(0, 52))
                        {
                            Ui.Line("", Look.SmallSize, FontWeight.Bold, Align.Left, Look.TextSecondary)
                                .As(out var status),
                        },
                    },
                },
                new Node("Lines", Place.Fill(0, TabsHeight + Look.Gap, 0, Look.ButtonHeight + Look.Gap))
                {
                    Ui.Panel(),
                    Ui.ScrollList(
                            "ChatList",
                            Place.Fill(Look.SmallGap),
                            new Column(Look.SmallGap) { Padding = new Padding(Look.Gap, Look.Gap) },
                            out var list
                        )
                        .As(out var listNode),
                    Ui.EmptyState("EmptyState", "Icons/Chat", "", out _)
                        .Keyed("Homescreen.Chat.Empty")
                        .As(out var empty),
                },
                new Node("Compose", Place.BottomBand(Look.ButtonHeight))
                {
                    new Row(Look.SmallGap),
                    Ui.Field("ChatInputField", Place.Fill(), "", out var field)
                        .Keyed("Homescreen.Chat.Placeholder")
                        .With(new LayoutElement { FlexibleWidth = 1 }),
                    new Node("LengthCounter", Place.Sized(130, Look.ButtonHeight))
                    {
                        Ui.Line("", Look.SmallSize, FontWeight.Bold, Align.Center, Look.TextSecondary)
                            .As(out var counter),
                    }
                        .Hidden()
                        .As(out var counterNode),
                    Ui.Button(
                            "ChatButton",
                            Place.Sized(240, Look.ButtonHeight),
                            ButtonStyle.Primary,
                            out var send,
                            "",
                            "Icons/Send"
                        )
                        .Keyed("Homescreen.Chat.Send", upper: true),
                },
            },
        };
        // ChatScreen reads this limit back for its counter, which appears from 200 * 4 / 5 = 160
        // characters and changes colour at 200. With a limit of 0 the counter would stay hidden.
        field.CharacterLimit = LineLength;
        // Row here is the method below, while "new Row(...)" in the trees is the layout type.
        // ChatScreen adds lines as ChatScreenItem, so the node that this method returns must carry
        // that component.
        list.ListItemTemplate = Row;
        // Added after the tree is complete, since its required members are the controls made
        // above. The scroll view was not handed out by the list's builder, so it is looked up on
        // the list's node, and Require relies on it being there.
        root.Add(
            new ChatScreen
            {
                ScreenName = ScreenName.Chat,
                ChatButton = send,
                ChatList = list,
                ChatInputField = field,
                GlobalChatButton = global,
                ScrollRect = listNode.Require<ScrollView>(),
                StatusDebug = status,
                EmptyState = empty,
                LengthCounter = counter,
                LengthCounterNode = counterNode,
                HeldBack = heldBackNode,
                HeldBackText = heldBack,
            }
        );
        return root;
    }

    private static Node Row()
    {
        // The row, the bubble and both labels are given no height of their own, as it depends on
        // how many lines the message takes; the column stacks the name above the message.
        var node = new Node("ChatScreenItem", Place.TopBand(0))
        {
            new Row(0, Align.TopLeft).As(out var row),
            new Node("Bubble", Place.Sized(BubbleWidth, 0))
            {
                new Image(Shape.Rounded(Look.SmallRadius)) { Color = Look.GroundDeep.WithAlpha(0.55f) }.As(
                    out var bubble
                ),
                new Column(4, Align.TopLeft) { Padding = new Padding(Look.Gap, 14) },
                new Node("Nickname", Place.TopBand(0)) { Ui.Strong(color: Look.Player).As(out var nickname) },
                new Node("Message", Place.TopBand(0)) { Ui.Body(color: Look.Text).As(out var message) },
            },
        };
        // A line written from the right is read from the right of its bubble.
        (nickname.AlignsByDirection, message.AlignsByDirection) = (true, true);
        // A word longer than the bubble is broken over lines at the size of every other line, not shrunk to fit.
        message.BreaksWords = true;
        // The item gets the row's layout and the bubble's image as well as the two labels, so it
        // can change how a line is placed and coloured, not only what it says.
        node.Add(
            new ChatScreenItem
            {
                Nickname = nickname,
                Message = message,
                HorizontalLayoutGroup = row,
                Bubble = bubble,
            }
        );
        return node;
    }
}
