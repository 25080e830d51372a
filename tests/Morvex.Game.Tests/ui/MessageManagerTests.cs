/*
 * Puts a MessageManager into an otherwise empty world and checks how popups, tickers and tooltips
 * are queued, shown and closed. The tests add or show messages, let time pass through the driver,
 * and then read Shown, the manager's nodes, or the events noted in Trace and compared by Expect.
 * Time matters throughout: the waits decide whether a message is still opening, at rest, leaving
 * or gone.
 */
namespace Morvex.Game.Tests;

public sealed class MessageManagerTests : EmptyWorldTest
{
    private readonly MessageManager messages;

    /// <summary>
    /// The base class's constructor runs before this body, so the world is there to add to. xUnit
    /// creates the class anew for each test, and each thus gets its own manager.
    /// </summary>
    public MessageManagerTests() =>
        messages = World.Current.Root.Add(MessageManagerBuilder.Build()).Require<MessageManager>();

    /// <summary>
    /// A lazy query, so each use reads the messages current at that moment.
    /// </summary>
    private IEnumerable<string?> Shown => messages.CurrentMessages.Select(message => message.Title);

    [Fact]
    public void Popups_take_turns_those_in_front_first_and_report_what_closed_them()
    {
        // The text names the button that closed the message and is blank for other ways: Escape
        // leaves "Now:" and the close button "Front:", while a click on No gives "First:No".
        messages.OnMessageClose += (message, text) => Trace.Add($"{message.Title}:{text}");
        messages.AddMessage(new Message { Title = "First", AllButtons = ["Yes", "No"] });
        messages.AddMessage(new Message { Title = "Front", PassInFront = true });
        Driver.Wait(1);
        Assert.Equal(["Front"], Shown);

        // Immediate dispatch does not wait for Front to close. Escape then takes away Now alone,
        // and Front is still there afterwards.
        messages.AddMessage(new Message { Title = "Now", ImmediateDispatch = true });
        Driver.Wait(0.5f);
        Driver.Press(Key.Escape);
        Driver.Wait(1);
        Assert.Equal(["Front"], Shown);

        Driver.Click("CloseButton");
        Driver.ClickText("No");
        Expect("Now:", "Front:", "First:No");
    }

    [Fact]
    public void A_message_shown_again_while_leaving_keeps_its_content_and_can_be_closed()
    {
        var message = new Message
        {
            MessageContent = new Node("Kept", Place.Center(200, 100)),
            DontDestroyContentOnDismiss = true,
        };
        // The second showing follows the first closing with no frame between, so the content is
        // taken back while its old panel is still leaving. The end of that first dismissal must
        // not hide or destroy it.
        for (var showing = 0; showing < 2; showing++)
        {
            messages.ShowMessage(message);
            Driver.Step(3);
            Assert.True(message.MessageContent.IsActiveInHierarchy);
            messages.CloseCurrentMessages();
        }
        Driver.Wait(0.5f);

        // The panels are gone and the content alone is left under the manager, inactive, because
        // the message asked for it not to be destroyed.
        Assert.Same(message.MessageContent, Assert.Single(messages.Node.Children));
        Assert.False(message.MessageContent.IsActive);
    }

    [Fact]
    public void A_bad_message_is_dropped_an_update_replaces_the_buttons_and_an_id_closes_the_newest()
    {
        // An unknown style and an unknown layer each log one error, hence two. The messages added
        // afterwards still show, so the bad ones do not block the queue.
        Assert.Equal(
            2,
            Driver
                .ExpectErrors(() =>
                {
                    messages.AddMessage(new Message { StyleName = "Unknown" });
                    messages.AddMessage(new Message { LayerName = "Unknown" });
                })
                .Count
        );

        // The popup stays open after a click, so its buttons can still be counted once OK has been
        // pressed.
        var message = new Message
        {
            Title = "Old",
            MessageId = "Id",
            AllButtons = ["OK"],
            AutoCloseOnButtonClick = false,
        };
        message.OnButtonClicked += (_, text) => Trace.Add(text);
        messages.AddMessage(message);
        Driver.Wait(0.5f);
        messages.UpdateMessage(message);
        Driver.ClickText("OK");
        Expect("OK");
        // One button and one noted click show that the update put new buttons in place of the old
        // ones and did not add to them.
        Assert.Single(Driver.FindAll("Button"));

        messages.AddMessage(
            new Message
            {
                Title = "New",
                MessageId = "Id",
                ImmediateDispatch = true,
            }
        );
        // Both messages carry this id, and only the later one closes.
        messages.CloseMessage("Id");
        Assert.Equal(["Old"], Shown);
    }

    [Fact]
    public void Tickers_stack_halt_behind_a_popup_and_leave_by_themselves()
    {
        // The tween id decides which ticker halts: the one with the manager's own ticker id stops
        // behind a popup, the other runs on.
        Message[] tickers = [Ticker("Halted", MessageManager.TickerTweenId), Ticker("Free", "TickerNoPause")];
        Array.ForEach(tickers, messages.AddMessage);
        Driver.Wait(1.5f);
        Assert.True(tickers[1].MessagePanel!.Node.WorldRect.Max.Y < tickers[0].MessagePanel!.Node.WorldRect.Min.Y);

        messages.ShowMessage(new Message { Title = "Popup", MessageId = "Popup" });
        // Long enough for Free to run out and leave, while Halted is held for as long as the popup
        // is open.
        Driver.Wait(6);
        Assert.Equal(["Halted", "Popup"], Shown);

        messages.CloseMessage("Popup");
        Driver.Wait(4);
        Assert.Empty(messages.Node.Children);

        static Message Ticker(string title, string id) =>
            new()
            {
                StyleName = MessageStyles.EventTicker,
                Title = title,
                TweenId = id,
            };
    }

    /// <summary>
    /// The first three anchors sit at the very edge their tooltip asks for, such as the right edge
    /// with RightMiddle, so the bubble has no room there and must find another place. The long
    /// description makes the bubble large.
    /// </summary>
    [Theory]
    [InlineData(1, 1, QLTooltipPosition.RightMiddle)]
    [InlineData(0, 0, QLTooltipPosition.BottomMiddle)]
    [InlineData(0.5f, 1, QLTooltipPosition.TopMiddle)]
    [InlineData(0, 0.5f, QLTooltipPosition.FollowMouse)]
    public void A_hovered_anchor_gets_a_tooltip_beside_it_and_on_screen(float x, float y, QLTooltipPosition side)
    {
        var tooltip = new MessageTooltip
        {
            Description = string.Concat(Enumerable.Repeat("Some words. ", 20)),
            ToolTipPosition = side,
        };
        var anchor = Driver.Show(
            new Node("Anchor", Place.Anchored(x, y, 30, 30))
            {
                new Image(),
                new QLTooltipAnchor { TooltipInfo = tooltip },
            }
        );
        Driver.Hover(anchor);
        Driver.Wait(0.5f);

        var bubble = Screen.RectOf(tooltip.MessagePanel!.Node);
        Assert.True(
            Screen.Rect.Contains(bubble.Min) && Screen.Rect.Contains(bubble.Max),
            $"{bubble} leaves the screen"
        );
        Assert.True(bubble.Intersect(Screen.RectOf(anchor)).IsEmpty);

        // With the pointer gone the tooltip leaves the current messages at once; no wait is needed
        // before the check.
        Driver.MovePointer(null);
        Assert.Empty(Shown);
    }

    // A bubble at rest still looks each frame at what it keeps clear of, to find its place again once that has moved.
    [Fact]
    public void A_tooltip_at_rest_allocates_nothing_a_frame()
    {
        var kept = Driver.Show(new Node("Kept", Place.TopLeft(40, 40)));
        var tooltip = new MessageTooltip
        {
            Description = "Some words.",
            ToolTipPosition = QLTooltipPosition.RightMiddle,
            KeepClear = found => found.Add(kept),
            PreferClear = found => found.Add(kept),
        };
        var anchor = Driver.Show(
            new Node("Anchor", Place.Center(30, 30))
            {
                new Image(),
                new QLTooltipAnchor { TooltipInfo = tooltip },
            }
        );
        Driver.Hover(anchor);
        Driver.Wait(0.5f);
        Assert.NotNull(tooltip.MessagePanel);

        // Read only after the bubble has opened and come to rest, so the cost of opening it is not
        // counted. The counter covers this thread alone, and any allocation in the ten frames
        // makes the difference more than zero.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Driver.Step(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
