using System.Globalization;

namespace Morvex.Game.Tests;

/// <summary>Blitz by mouse alone: the events, an opponent, a match, and the milestone it reaches.</summary>
public sealed class BlitzJourneyTests
{
    private static AccountSetup Account =>
        Home.Player(level: 14, won: "1.1.4") with
        {
            Doctors = [new("GloriaCross", Level: 40), new("EggheadGregg", Level: 40), new("DrLewis", Level: 40)],
        };

    [Fact]
    public void AWonBlitzMatchAddsTheShownPointsAndItsMilestoneIsClaimedOnce()
    {
        using var game = Home.Start(Account);
        game.OpenLiveRound();

        var screen = (BlitzOpponentSelectScreen)Home.Manager.GetScreenByName(ScreenName.BlitzOpponentSelect)!;
        Assert.NotEqual("-", screen.OpponentPower.Text);
        Assert.NotEqual("-", screen.UserPower.Text);
        float multiplier = float.Parse(screen.CurrentMultiplier.Text.TrimEnd('x'), CultureInfo.CurrentCulture);
        float power = float.Parse(screen.OpponentPower.Text, CultureInfo.CurrentCulture);
        string adds = $"+{BlitzPoints.ForWin(power, multiplier)}";
        Assert.Equal(adds, screen.AddedScore.Text);

        // A double click registers one match.
        var battle = game.Find("BattleButton");
        game.Click(battle);
        Assert.False(screen.BattleButton.IsEnabled);
        screen.DoctorsLoaded();
        Assert.False(screen.BattleButton.IsEnabled);

        MatchGame.WinAtOnce(game);
        game.AwaitScreen(ScreenName.Blitz);

        var blitz = GameManager.Instance.StageOptions!.CurrentBlitzEvent!;
        var standing = BlitzManager.Instance.GetEventUserData(blitz)!;
        Assert.Equal(int.Parse(adds[1..], CultureInfo.CurrentCulture), standing.CurrentScore);
        var tile = game.FindAll("BlitzListItem").First(node => node.Require<BlitzListItem>().CurrentBlitzData == blitz);
        Assert.Contains(
            MorvexUtils.FormatNumber(standing.CurrentScore, false),
            tile.Require<BlitzListItem>().MilestonePoint.Text
        );

        game.Click(tile.FindDescendant("BlitzButton")!);
        game.AwaitScreen(ScreenName.BlitzOpponentSelect);
        game.Click("RewardsButton");
        game.AwaitScreen(ScreenName.BlitzReward);
        var reached = blitz.MilestoneData.Where(milestone => milestone.Threshold <= standing.CurrentScore).ToList();
        Assert.NotEmpty(reached);
        Assert.Equal($"{reached.Count}/{blitz.MilestoneData.Count}", game.TextOf("Milestones/Value"));
        // The match's result brought a notice of the highest milestone that it passed.
        var inbox = GameData.Current.InboxMessages;
        var notice = Assert.Single(inbox, message => message.ReachedMilestone is not null);
        Assert.Equal((blitz.EventId, reached[^1].Milestone), notice.ReachedMilestone);

        int credits = game.Balance("BlitzCredits");
        // The highest milestone comes first: the one reached is at the bottom of the list.
        var row = game.FindAll("BlitzMilestoneListItem")
            .First(node => node.Require<BlitzMilestoneListItem>().blitzMilestoneData == reached[0]);
        var claim = row.FindDescendant("ClaimButton")!;
        game.Until(
            () =>
            {
                game.Scroll("ListContainer", -3);
                return game.CanClick(claim);
            },
            5
        );
        game.Click(claim);
        if (game.CanClick(claim))
            game.Click(claim);
        game.Until(() => row.FindDescendant("ClaimedText")!.IsActive);
        Assert.Equal(credits + 100, game.Balance("BlitzCredits"));
        Assert.Contains(reached[0].Milestone, standing.GetMilestonesClaimed());

        // A notice offers no milestone that is claimed: it goes with the claim, and one that comes after it is not kept.
        Assert.Equal(reached.Count > 1, inbox.Contains(notice));
        var late = RecordJson.Read<StateInboxMessage>(notice.ToJson())!;
        late.MessageId += "-late";
        late.Params["Milestone"] = reached[0].Milestone.ToString(CultureInfo.InvariantCulture);
        RoutineTasksManager.Instance.AddMessageToInbox(late);
        Assert.DoesNotContain(late, inbox);

        // Back on the opponents, the badge counts the claim.
        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.BlitzOpponentSelect);
        Assert.Equal(reached.Count - 1, blitz.GetClaimableMilestoneCount(standing));
        Assert.Equal(reached.Count > 1, screen.GameNotification.Node.IsActive);

        // The squad now rests from that match: a second one costs a recharge, which this player cannot pay.
        Assert.True(screen.BattleButton.ResourceEnable);
        Assert.Equal(0, game.Balance("BlitzCharge"));
        game.Click("BattleButton");
        game.Until(() => MessageManager.Instance.CurrentMessages.Count > 0);
        Assert.True(string.IsNullOrEmpty(standing.LastSelectedOpponent));
        Assert.Equal(ScreenName.BlitzOpponentSelect, Home.Manager.CurrentScreen);
    }

    // The end panel of a blitz match opens with the reply to its result, and only over that match: one begun again
    // before the reply, by a restart called at once, since the settings no longer take one once the result is sent,
    // plays on without it.
    [Fact]
    public void ABlitzMatchBegunAgainBeforeTheReplyToItsGiveUpPlaysOnWithoutItsPanel()
    {
        using var game = Home.Start(Account);
        game.OpenLiveRound();
        game.Click("BattleButton");
        game.WaitForScene(MorvexSceneManager.MatchScene);
        var controller = MatchGame.Controller;
        game.Until(() => game.CanClick("ButtonMenu/SettingButton"), 30);

        game.Click("ButtonMenu/SettingButton");
        game.Click("MainMenu");
        game.ClickText(Ui.Text("Button.Yes").ToUpperInvariant());
        controller.RestartStage();
        game.Until(() => controller.Stage is { StageTurnManager.TotalTurnCount: 0 } && !controller.StageIsOver, 10);
        game.Wait(3);

        Assert.False(game.ShowsText(Ui.Text("Stage.EndStagePanel.MatchLost").ToUpperInvariant()));
        Assert.False(controller.StageIsOver);
        Assert.Single(
            BlitzManager
                .Instance.GetEventUserData(GameManager.Instance.StageOptions!.CurrentBlitzEvent!)!
                .WinLossHistory
        );
    }

    [Fact]
    public void OnceTheRoundIsOverItsRewardsShowWhereAPlayerWhoFoughtFinished()
    {
        using var server = new TestBackOffice();
        using var game = Home.Start(Account, new() { Server = server });
        game.OpenLiveRound();
        var blitz = BlitzManager.Instance.LiveBlitzEventsWithoutReferences.First();
        game.Click("BattleButton");
        MatchGame.WinAtOnce(game);
        game.AwaitScreen(ScreenName.Blitz);
        int score = BlitzManager.Instance.GetEventUserData(blitz)!.CurrentScore;
        Assert.True(score > 0);

        game.SkipTime(blitz.EventData!.EndTime - MorvexUtils.GetServerUTCDatetime() + TimeSpan.FromHours(1));
        game.Relaunch();
        game.Click("BlitzButton");
        game.AwaitScreen(ScreenName.Blitz);
        var over = game.FindAll<BlitzListItem>().First(item => item.CurrentBlitzData?.EventId == blitz.EventId);
        game.Click(over.Button.Node);
        game.AwaitScreen(ScreenName.BlitzReward);

        Assert.Equal(MorvexUtils.FormatNumber(score, false), game.TextOf("Score/Value"));
        Assert.True(game.Shows("Rank/Value"));
        Assert.Equal(
            MorvexUtils.FormatNumber(BlitzManager.Instance.GetEventUserData(blitz)!.FinalRank, false),
            game.TextOf("Rank/Value")
        );
    }

    [Fact]
    public void ARoundThatEndsWhileItsOpponentIsShownTakesNoMatch()
    {
        using var server = new TestBackOffice();
        using var game = Home.Start(Account, new() { Server = server });
        game.OpenLiveRound();
        var blitz = GameManager.Instance.StageOptions!.CurrentBlitzEvent!;

        // The back office would refuse the match, and the game would stop at a message that its records are out of step.
        game.SkipTime(blitz.EventData!.EndTime - MorvexUtils.GetServerUTCDatetime() + TimeSpan.FromMinutes(5));
        game.Click("BattleButton");
        // Leaving the screen after the day's reset starts the game afresh, on its home screen.
        game.Until(() => HomescreenManager.Instance is { CurrentScreen: ScreenName.Blitz or ScreenName.Main }, 30);
        game.Step(30);
        Assert.Null(GameManager.Instance.UnavailableReason);
        Assert.True(string.IsNullOrEmpty(BlitzManager.Instance.GetEventUserData(blitz)?.LastSelectedOpponent));
    }

    [Fact]
    public void TheOpponentScreenShownAgainAfterTheRewardsOfARoundThatIsOverOffersNoBattle()
    {
        using var server = new TestBackOffice();
        using var game = Home.Start(Account, new() { Server = server });
        game.OpenLiveRound();
        var options = GameManager.Instance.StageOptions!;
        string over = options.CurrentBlitzEvent!.EventId;
        game.SkipTime(
            options.CurrentBlitzEvent.EventData!.EndTime - MorvexUtils.GetServerUTCDatetime() + TimeSpan.FromHours(1)
        );
        game.Relaunch();
        game.OpenLiveRound();
        Assert.NotEqual(over, GameManager.Instance.StageOptions!.CurrentBlitzEvent!.EventId);
        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.Blitz);
        var tile = game.FindAll<BlitzListItem>().First(item => item.CurrentBlitzData?.EventId == over);
        game.Click(tile.Button.Node);
        game.AwaitScreen(ScreenName.BlitzReward);
        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.Blitz);

        // Back to it, as the screens to go back to lead a player who went from it to the events by the where-to-find
        // screen: the launch options now hold the round that is over.
        Home.Manager.GetScreenByName(ScreenName.Blitz)!.RaiseNavigationChange(ScreenName.BlitzOpponentSelect);
        game.AwaitScreen(ScreenName.BlitzOpponentSelect);
        var screen = (BlitzOpponentSelectScreen)Home.Manager.GetScreenByName(ScreenName.BlitzOpponentSelect)!;
        game.Until(() => screen.OpponentPower.Text != "-", 15);
        game.Step(60);
        Assert.False(game.CanClick("BattleButton"));
        Assert.Null(GameManager.Instance.UnavailableReason);
    }

    [Fact]
    public void WithoutOpponentsTheScreenSaysSoAndBattleStaysOff()
    {
        using var game = Home.Start(Account);
        game.OpenLiveRound();
        var screen = (BlitzOpponentSelectScreen)Home.Manager.GetScreenByName(ScreenName.BlitzOpponentSelect)!;

        screen.OnBlitzOpponentsReady([]);

        Assert.Equal(Ui.Text("Homescreen.BlitzOpponentSelect.NoOpponent"), screen.OpponentName.Text);
        Assert.Equal("-", screen.OpponentPower.Text);
        Assert.False(game.CanClick("BattleButton"));
        // An empty search is not kept: going away and back searches again.
        game.Click("ChangeTeamButton");
        game.AwaitScreen(ScreenName.BlitzSquad);
        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.BlitzOpponentSelect);
        game.Until(() => game.CanClick("BattleButton"), 10);
    }

    [Theory]
    [InlineData(1.09f, false)]
    [InlineData(1.11f, true)]
    [InlineData(0, true)]
    public void ReadySearchesAnewOnlyWhenTheTeamPowerMovedByMoreThanATenth(float nowOverStored, bool searches)
    {
        using var game = Home.Start(Account);
        game.OpenLiveRound();
        var options = GameManager.Instance.StageOptions!;
        game.Click("ChangeTeamButton");
        game.AwaitScreen(ScreenName.BlitzSquad);
        var squad = (BlitzSquadScreen)Home.Manager.GetScreenByName(ScreenName.BlitzSquad)!;
        game.Until(() => game.CanClick("BlitzSquadScreen/ReadyButton"));
        // The power stored at the last search, as a share of the squad's power now; 0 for none stored.
        float now = squad.SquadSelector.CurrentSquadPower;
        options.CurrentSquadPower = nowOverStored == 0 ? 0 : now / nowOverStored;
        options.BlitzReloadSquadOpponent = false;

        game.Click("BlitzSquadScreen/ReadyButton");
        game.AwaitScreen(ScreenName.BlitzOpponentSelect);

        Assert.Equal(searches, options.BlitzReloadSquadOpponent);
        game.Until(() => game.CanClick("BattleButton"), 15);
    }

    [Fact]
    public void ADoctorTakenOutOfAFullBlitzSquadShowsTheRestItHasLeft()
    {
        using var game = Home.Start(Account);
        game.OpenLiveRound();
        game.Click("ChangeTeamButton");
        game.AwaitScreen(ScreenName.BlitzSquad);
        var selector = ((BlitzSquadScreen)Home.Manager.GetScreenByName(ScreenName.BlitzSquad)!).SquadSelector;
        // Every doctor is in the squad, so the list is empty and hidden.
        Assert.Empty(selector.AllDoctorsInList);
        var slot = selector.AllSquadMemberContainer[0];
        string rested = slot.CurrentDoctorStackInfo!.CardId;
        game.Player.GetDoctorById(rested)!.LastBlitzUse = MorvexUtils.GetServerUTCDatetime() - TimeSpan.FromMinutes(90);

        game.Click("BlitzSquadScreen/SquadSelector/SquadMember1/ClickZone");

        var card = Assert.Single(selector.AllDoctorsInList);
        Assert.Equal(rested, card.doctor.DoctorId);
        game.Step();
        Assert.True(card.BlitzPanel.IsActiveInHierarchy);
        Assert.StartsWith("29", card.BlitzTimer.Text);
    }

    [Fact]
    public void BlitzIsLockedBelowItsLevel()
    {
        using var game = Home.Start(Home.Player(level: 9, won: "1.1.4"));
        game.Click("BlitzButton");
        game.Wait(0.5f);
        Assert.Equal(ScreenName.Main, Home.Manager.CurrentScreen);
    }
}
