/*
 * Drives the inbox by clicks, from the main screen's button to the message window, and checks the
 * list, unread count, read state and balances that follow. Each test builds its messages with
 * Mail, hands them to the account before the game starts, and reads the rows back through
 * Subjects. A claim is answered some time after the click, so tests wait for its visible effect
 * before they compare balances. Dates count back from Now because Mail derives the expiry from
 * them, and one test moves the clock past that point.
 */
namespace Morvex.Game.Tests;

/// <summary>The inbox, read and claimed through its screens, with the mail the back office holds for the player.</summary>
public sealed class InboxTests
{
    private const string Filters = "InboxScreen/Body/Header/Filters";
    private const string Claim = "InboxMessageWindow/RewardPanel/RewardPanelInside/ClaimButton";

    // Mail is dated by the back office's clock, which the game's device shows too.
    private static readonly DateTime Now = TestBackOffice.ClockStart;

    [Fact]
    public void EachRewardIsClaimedOnceForTheMessageWhoseClaimWasSent()
    {
        // The gold message also carries a reward named NoSuchThing. Nothing below looks for it:
        // the claim has to go through and pay the 1500 Gold beside it all the same.
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Mail =
                [
                    Mail("gold", Now.AddHours(-1), "Night shift bonus", [("Gold", 1500), ("NoSuchThing", 9)]),
                    Mail("gems", Now.AddHours(-2), "Gems for the ward", [("Gems", 50)]),
                ],
            }
        );
        // Balances are read before the first claim, so the checks below compare gains and don't
        // depend on what a new account holds.
        var (gold, gems) = (game.Balance("Gold"), game.Balance("Gems"));
        game.Click("MainScreen/InboxButton");
        Assert.Equal(["Night shift bonus", "Gems for the ward"], Subjects(game));
        Assert.Equal("2", game.TextOf("UnreadMessages"));

        game.ClickText("Night shift bonus");
        game.Click(Claim);
        // The note marks the claim as answered; comparing balances straight after the click could
        // read them too early. Gems must be unchanged here, as the second message is still
        // unclaimed.
        game.Until(() => game.Shows("InboxMessageWindow/RewardPanel/ClaimedNote"));
        Assert.Equal((gold + 1500, gems), (game.Balance("Gold"), game.Balance("Gems")));

        // Stepping away and back shows the claimed message without a claim to make again.
        game.Click("InboxMessageWindow/NextButton");
        Assert.True(game.CanClick(Claim));
        // This claim is sent and the window steps back to the gold message before the answer is
        // awaited. If the answer were applied to the message on show, gold would be paid again and
        // reach gold + 3000 instead of gold + 1500, and Gems would stay as they were.
        game.Click(Claim);
        game.Click("InboxMessageWindow/PreviousButton");
        Assert.False(game.Shows(Claim));
        game.Until(() => game.Balance("Gems") == gems + 50);
        Assert.Equal(gold + 1500, game.Balance("Gold"));
        // Checked again after the answer, since its arrival refreshes balances while the gold
        // message is on show and must not bring its button back.
        Assert.False(game.Shows(Claim));

        game.Click("InboxMessageWindow/CloseButton");
        // Claimed messages leave the inbox altogether: neither the list shown after closing nor
        // the Read filter has them, unlike mail that was merely opened.
        Assert.True(game.Shows("InboxScreen/Body/EmptyState"));
        game.Click($"{Filters}/ReadButton");
        Assert.Empty(Subjects(game));

        // A fresh launch shows that the removal and both payments outlast the running game: 1500
        // Gold and 50 Gems, each gained once.
        game.Relaunch();
        Assert.Empty(GameData.Current.InboxMessages);
        Assert.Equal((gold + 1500, gems + 50), (game.Balance("Gold"), game.Balance("Gems")));
    }

    [Fact]
    public void AClaimOfMailThatExpiredWhileItsWindowWasOpenIsRefusedAndTheGameBlocks()
    {
        using var server = new TestBackOffice();
        // The message is dated seven days less an hour ago and Mail lets it live seven days, so it
        // expires at Now plus one hour: still valid when the window opens.
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Mail = [Mail("gold", Now.AddDays(-7).AddHours(1), "Night shift bonus", [("Gold", 1500)])],
            },
            new GameOptions { Server = server }
        );
        var gold = game.Balance("Gold");
        game.Click("MainScreen/InboxButton");
        game.ClickText("Night shift bonus");
        // Before the clock moves the mail has not expired, so the helper must not blame an expired
        // claim even for the matching reason.
        Assert.False(RandomPlay.ExpiredClaimExplains(game, GameUnavailableMessageType.DATA_MISMATCH));

        // Eight hours on, the message is seven hours past its expiry, yet the open window still
        // offers the claim. The refusal shows as the game becoming unavailable, with no gold paid.
        game.SkipTime(TimeSpan.FromHours(8));
        game.Click(Claim);
        game.Until(() => GameManager.Existing?.UnavailableReason is not null);
        Assert.Equal(GameUnavailableMessageType.DATA_MISMATCH, GameManager.Existing!.UnavailableReason);
        Assert.Equal(gold, game.Balance("Gold"));
        Assert.True(RandomPlay.ExpiredClaimExplains(game, GameUnavailableMessageType.DATA_MISMATCH));
        // The expired mail accounts for a data mismatch only; another reason in the same state
        // must stay unexplained.
        Assert.False(RandomPlay.ExpiredClaimExplains(game, GameUnavailableMessageType.HOST_UNREACHABLE));
    }

    [Fact]
    public void MessagesShowLiterallyAndMoveToReadOnceOpened()
    {
        // The tags and letters before the run of x come to 41 characters, so the subject has 111.
        // The window is expected to cut it after 80, which leaves 39 of the x, and the list row to
        // show it whole.
        string markup = "<color=red>Dr. <b>Marlowe</b></color> 你好 " + new string('x', 70);
        // Mail always makes a Support message, so the type is changed afterwards. The empty
        // subject matters too: the window must take this type's subject from the game's own texts.
        var milestone = Mail("milestone", Now.AddHours(-3), "", [("Gems", 500)]);
        milestone.MessageType = StateInboxMessageType.BlitzMilestoneReward;
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Mail = [Mail("markup", Now.AddHours(-1), markup, null, body: "<i>not italic</i>"), milestone],
            }
        );
        int gems = game.Balance("Gems");
        game.Click("MainScreen/InboxButton");
        Assert.Equal("2", game.TextOf("UnreadMessages"));

        game.Click(game.FindAll<InboxListItem>().First().Node);
        var window = game.Find<InboxMessageWindow>();
        // Strip has to return the tags as written, which holds only if the window treats them as
        // text and not as formatting.
        Assert.Equal(markup[..80] + "...", RichText.Strip(window.Subject.Text));
        Assert.Equal("<i>not italic</i>", RichText.Strip(window.BodyText.Text));
        Assert.False(game.Shows("InboxMessageWindow/RewardPanel"));

        // The event's reward screen pays a milestone; its notice here has nothing to claim.
        game.Click("InboxMessageWindow/NextButton");
        Assert.Equal(Ui.Text("Homescreen.Inbox.BlitzMilestoneReward.Subject"), window.Subject.Text);
        Assert.False(game.Shows("InboxMessageWindow/RewardPanel"));
        Assert.False(game.Shows("InboxMessageWindow/NextButton"));

        game.Click("InboxMessageWindow/CloseButton");
        Assert.True(game.Shows("InboxScreen/Body/EmptyState"));
        Assert.False(game.Shows("UnreadMessages"));
        game.Click($"{Filters}/ReadButton");
        // Opening was enough to move both messages to Read, with nothing claimed, and the 500 Gems
        // named in the milestone are not added.
        Assert.Equal(2, Subjects(game).Count);
        Assert.Equal(markup, RichText.Strip(game.FindAll<InboxListItem>().First().Title!.Text));
        Assert.Equal(gems, game.Balance("Gems"));
    }

    [Fact]
    public void TheArrowsStepAMessageForEachQuickTap()
    {
        // The index sets both id and age: the first is m0, one hour old, and the last is m3, four
        // hours old.
        string[] subjects = ["First round", "Second round", "Third round", "Fourth round"];
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Mail =
                [
                    .. subjects.Select((subject, hours) => Mail($"m{hours}", Now.AddHours(-1 - hours), subject, null)),
                ],
            }
        );
        game.Click("MainScreen/InboxButton");
        game.ClickText("First round");
        var window = game.Find<InboxMessageWindow>();
        // Opened, it grows into place.
        game.Wait(1);

        // Three taps from the first message must land on the fourth, and two back on the second. A
        // tap swallowed by the step before it would leave the window one message short.
        game.Tap(game.Find("InboxMessageWindow/NextButton"), 3, interval: 0.3f);
        Assert.Equal("Fourth round", window.Subject.Text);
        game.Tap(game.Find("InboxMessageWindow/PreviousButton"), 2, interval: 0.3f);
        Assert.Equal("Second round", window.Subject.Text);
    }

    /// <summary>
    /// Returns the subjects in the order the rows are found, stripped so that they compare with the
    /// plain text given to Mail. With no rows the list is empty.
    /// </summary>
    private static List<string> Subjects(GameDriver game) =>
        [.. game.FindAll<InboxListItem>().Select(row => RichText.Strip(row.Title!.Text))];

    /// <summary>
    /// Builds a Support message with English texts only. Passing null for rewards leaves the
    /// Rewards parameter out, which gives a message without a reward panel.
    /// </summary>
    private static StateInboxMessage Mail(
        string id,
        DateTime date,
        string subject,
        (string Name, int Amount)[]? rewards,
        string body = "Thanks for the long nights."
    )
    {
        var message = new StateInboxMessage
        {
            MessageId = id,
            MessageType = StateInboxMessageType.Support,
            Date = date,
            ExpireOn = date.AddDays(7),
            Subject = { ["en"] = subject },
            Message = { ["en"] = body },
        };
        // Rewards are written as a list of name and amount pairs, so their order is kept and a
        // name the game lacks can be included.
        if (rewards is not null)
            message.Params["Rewards"] = RecordJson.Write(
                rewards.Select(reward => KeyValuePair.Create(reward.Name, reward.Amount)).ToList()
            );
        return message;
    }
}
