/*
 * Checks what the arena shows about ranks and people: the hub's own rank, the payout tiers, the
 * ranking board and the opponent list. Most tests go through the screens with Arena's helpers,
 * then compare the rows with ArenaInfo. Where the back office would not supply the wanted case,
 * such as a name with markup or an unknown defender, the test hands its own results to the
 * screen's loading method. Those tests open the screen and let its real rows arrive first.
 */
using System.Globalization;

namespace Morvex.Game.Tests;

/// <summary>The hub's rank, the payout table and the board, and how other players' names are shown.</summary>
public sealed class ArenaBoardTests
{
    private const string Markup = "<b>Dr</b> Çelik <color=red>红</color>";

    [Fact]
    public void TheHubCongratulatesTheFirstPlaceUntilTheBackOfficePlacesThePlayerElsewhere()
    {
        using var game = Home.Start(Arena.Player());
        // The rank is set locally before the hub opens, so the hub starts out showing a first
        // place. The start button is off in that state while the ranking stays reachable.
        ArenaInfo.Instance.CurrentRank = 1;
        game.Click("ArenaButton");
        game.AwaitScreen(ScreenName.Arena);
        var hub = (ArenaScreen)Home.Manager.GetScreenByName(ScreenName.Arena)!;
        Assert.True(hub.CongratsPanel.IsActive);
        Assert.False(game.CanClick("ArenaScreen/Body/Side/Buttons/StartButton"));
        Assert.True(game.CanClick("ArenaScreen/Body/Side/Buttons/RankingButton"));

        // The back office's answer replaces the local rank, and the open hub has to follow it
        // without being reopened.
        game.Until(() => ArenaInfo.Instance.CurrentRank > 1, 10, "the player is placed");
        game.Until(() => game.CanClick("ArenaScreen/Body/Side/Buttons/StartButton"));
        Assert.False(hub.CongratsPanel.IsActive);
    }

    [Fact]
    public void AnUnplacedPlayerIsShownAsUnranked()
    {
        using var game = Home.Start(Arena.Player());
        // The hub is opened by hand because OpenHub waits until the player is ranked, by which
        // time the text checked here would be gone.
        game.Click("ArenaButton");
        game.AwaitScreen(ScreenName.Arena);
        Assert.Equal(Ui.Text("Homesreen.Meta.Unranked"), game.TextOf("ArenaScreen/Body/Side/RankPanel/MyRank"));
    }

    [Fact]
    public void ThePayoutTableLightsThePlayersTierAndTheBoardThePlayersRow()
    {
        using var game = Home.Start(Arena.Player());
        game.OpenHub();
        int rank = ArenaInfo.Instance.CurrentRank;
        // Kept from the opponent screen to be compared with the power on the payout screen further
        // down.
        string power = game.OpenOpponents().PowerText.Text;
        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.Arena);

        game.Click("ArenaScreen/Body/Side/Buttons/RewardsButton");
        game.AwaitScreen(ScreenName.ArenaReward);
        var rewards = (ArenaRewardScreen)Home.Manager.GetScreenByName(ScreenName.ArenaReward)!;
        var tiers = ArenaInfo.Instance.RankRewardData;
        var rows = rewards.ArenaRewardPanelContainer.Items.Cast<ArenaRewardListItem>().ToList();
        Assert.Equal(tiers.Count, rows.Count);
        // RankRequired is the last rank of a tier, and the next tier starts one below it. If the
        // first two tiers ended at 10 and 50, the rows would read 1 - 10 and 11 - 50.
        Assert.Equal(
            Ui.Text("Homescreen.ArenaRewardListItem.Rank", $"1 - {tiers[0].RankRequired}"),
            rows[0].Title!.Text
        );
        Assert.Equal(
            Ui.Text("Homescreen.ArenaRewardListItem.Rank", $"{tiers[0].RankRequired + 1} - {tiers[1].RankRequired}"),
            rows[1].Title!.Text
        );
        var lit = rows.Where(row => row.ArenaRewardButton.IsSelected).ToList();
        // The player's tier is the first whose last rank is not better than the player's rank.
        // FindIndex gives -1 when the rank lies beyond the last tier, and then no row may be lit.
        int tier = tiers.FindIndex(data => data.RankRequired >= rank);
        Assert.Equal(tier < 0 ? [] : [rows[tier]], lit);
        Assert.Equal(rank.ToString(CultureInfo.CurrentCulture), rewards.ArenaRewardPanelUserRank.Text);
        Assert.Equal(power, rewards.ArenaRewardPanelUserPower.Text);
        // Each tier shows its first two rewards at most.
        Assert.All(
            rows.Zip(tiers),
            pair =>
                Assert.Equal(
                    Math.Min(2, pair.Second.RewardData?.RewardItems.Count ?? 0),
                    new[] { pair.First.Reward1, pair.First.Reward2 }.Count(slot => slot.Node.IsActive)
                )
        );

        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.Arena);
        game.Click("ArenaScreen/Body/Side/Buttons/RankingButton");
        game.AwaitScreen(ScreenName.ArenaRanking);
        var board = (ArenaRankScreen)Home.Manager.GetScreenByName(ScreenName.ArenaRanking)!;
        game.Until(() => board.ArenaRewardPanelContainer.Items.Count > 0, 10, "the board is read");
        var places = board.ArenaRewardPanelContainer.Items.Cast<ArenaRankListItem>().ToList();
        // Beyond the fiftieth place the board shows the places around the player's own.
        Assert.True(rank > 50);
        Assert.InRange(places.Count, 2, 50);
        // Exactly one row is lit and it carries the player's rank. At least one better place must
        // be listed too, so the player's row is not simply the top of the list.
        var own = Assert.Single(places, place => place.RowButton.IsSelected);
        Assert.Equal(rank.ToString(CultureInfo.CurrentCulture), own.RankText.Text);
        Assert.Contains(places, place => int.Parse(place.RankText.Text, CultureInfo.CurrentCulture) < rank);
    }

    [Fact]
    public void OtherPlayersNamesAreShownLiterally()
    {
        using var game = Home.Start(Arena.Player());
        game.OpenHub();
        game.Click("ArenaScreen/Body/Side/Buttons/RankingButton");
        game.AwaitScreen(ScreenName.ArenaRanking);
        var board = (ArenaRankScreen)Home.Manager.GetScreenByName(ScreenName.ArenaRanking)!;
        game.Until(() => board.ArenaRewardPanelContainer.Items.Count > 0, 10, "the board is read");

        // Replaces the rows that were read with a single entry, so the name is the only thing
        // under test.
        board.ShowRankResult([new LeaderboardEntry("someone", Markup, 0, 0)]);
        var row = Assert.Single(board.ArenaRewardPanelContainer.Items.Cast<ArenaRankListItem>());
        Assert.Equal(Markup, row.Title!.PlainText);
        // A read that brings nothing keeps the rows that are shown.
        board.ShowRankResult([]);
        Assert.Same(row, Assert.Single(board.ArenaRewardPanelContainer.Items));

        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.Arena);
        var list = game.OpenOpponents();
        var opponent = list.Shown().First().CurrentArenaOpponentInfo!;
        // The name is changed on the opponent the list already holds, then that opponent alone is
        // loaded again, which redraws a single row.
        opponent.ArenaMatchmakingResult.Name = Markup;
        list.OnArenaOpponentsLoaded([opponent]);
        Assert.Equal(Markup, list.Shown().Single().Title.PlainText);
    }

    [Fact]
    public void ADefenderTheRecordsLackIsDroppedAndAnOpponentLeftWithNoneIsNotOffered()
    {
        using var game = Home.Start(Arena.Player());
        game.OpenHub();
        var list = game.OpenOpponents();
        // First and last have to be two different opponents, so the search must offer at least
        // two.
        var (first, second) = (list.Shown().First(), list.Shown().Last());
        var (kept, dropped) = (first.CurrentArenaOpponentInfo!, second.CurrentArenaOpponentInfo!);
        var keptSquad = kept.MetaDataState!.GetSquad(ArenaInfo.Instance.DefenseSquad, 1);
        string doctor = keptSquad.Doctors[0];
        // The squads are changed in place: one opponent keeps a real doctor beside an unknown one,
        // the other has only the unknown.
        keptSquad.Doctors = [doctor, "NoSuchDoctor"];
        dropped.MetaDataState!.GetSquad(ArenaInfo.Instance.DefenseSquad, 1).Doctors = ["NoSuchDoctor"];

        list.OnArenaOpponentsLoaded([kept, dropped]);
        var row = Assert.Single(list.Shown());
        Assert.Same(kept, row.CurrentArenaOpponentInfo);
        // Two names went in and one is shown: the unknown defender is left out and the opponent is
        // still offered.
        Assert.Single(row.SquadList.Items);
        Assert.False(game.Shows("ArenaOpponentSelectScreen/Body/NoOpponentPanel"));

        // With only the emptied opponent loaded nothing is left to offer, so the panel for no
        // opponents must appear.
        list.OnArenaOpponentsLoaded([dropped]);
        Assert.Empty(list.Shown());
        Assert.True(game.Shows("ArenaOpponentSelectScreen/Body/NoOpponentPanel"));
        // The one left is fought with the defender it has.
        ArenaInfo.Instance.CurrentOpponent = kept;
        // The match data must leave out the unknown name as well, or the fight would hold a
        // defender the list never showed.
        Assert.Equal(
            [doctor],
            ArenaInfo.Instance.GetMissionDataDoctorItems().Select(item => item.DoctorFromState!.DoctorId)
        );
    }
}
