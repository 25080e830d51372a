/*
 * Plays one story across two games that share a back office: each hears the other's chat line,
 * then the test's player beats the peer and both read the same board. The peer is driven through
 * PeerGame, while the test's own game is clicked through its screens. The steps depend on their
 * order, since both players must have joined the arena before they can be placed, and the board is
 * compared only after the win has changed the ranks.
 */
using System.Globalization;

namespace Morvex.Game.Tests;

/// <summary>Two whole games on one back office: the test's, and a second player's in a process of its own.</summary>
public sealed class TwoGamesTests : IDisposable
{
    private const string Compose = "ChatScreen/Body/Compose";

    /// <summary>
    /// Owned by the test class and disposed after the test method, so both games, which the method
    /// disposes itself, end before the back office they talk to.
    /// </summary>
    private readonly TestBackOffice server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void TwoPlayersChatAndOneTakesTheOthersPlaceOnTheBoardThatBothSee()
    {
        // The second player defends with one beginner, which a seasoned squad beats.
        using var peer = PeerGame.Start(
            server,
            Arena.Player() with
            {
                Doctors = [new("Kathy", Level: 1)],
                Squads = new() { ["ArenaDefense"] = ["Kathy"] },
            }
        );
        using var game = Home.Start(Arena.Player(tokens: 3), new() { Server = server });

        // Tags and other scripts in both lines check that text crosses unchanged in each
        // direction, as each side looks for the exact string.
        const string Mine = "gg 你好 <b>well played</b>";
        game.Click("HomescreenChatBar");
        game.AwaitScreen(ScreenName.Chat);
        game.Type($"{Compose}/ChatInputField", Mine);
        game.Click($"{Compose}/ChatButton");
        var chat = ChatManager.Instance!;
        string myName = PlayFabManager.Instance.PlayerName;
        Assert.Equal(myName, peer.Heard(Mine));
        const string Theirs = "<i>rematch?</i> مرحبا";
        peer.Say(Theirs);
        game.UntilArrived(() => chat.AllMessages.Any(message => message.Message == Theirs), 20, "the other's line");
        string theirName = chat.AllMessages.First(message => message.Message == Theirs).UserID;
        Assert.NotEqual(myName, theirName);
        game.Click("HomeButton");

        // Both join at the bottom; then they stand third and fourth, where the search offers every place above.
        peer.OpenArena();
        game.OpenHub();
        string arena = ArenaInfo.Instance.CurrentArena;
        // Places count from zero: 2 is the third place and 3 the fourth. They are set only after
        // both have joined, as joining puts a player at the bottom.
        server.Place(arena, peer.AccountId, 2);
        server.Place(arena, game.AccountId, 3);

        var list = game.OpenOpponents();
        // Other rivals may be offered as well, so the row is picked by account id.
        var row = list.Shown().Single(row => row.CurrentArenaOpponentInfo!.ArenaMatchmakingResult.Id == peer.AccountId);
        game.Click(row.Button.Node);
        game.AwaitScreen(ScreenName.ArenaOffenseSquad);
        game.Until(() => game.CanClick("ArenaOffenseSquadScreen/ReadyButton"));
        game.Click("ArenaOffenseSquadScreen/ReadyButton");
        game.WaitForScene(MorvexSceneManager.MatchScene);
        game.WinAndReturn();
        game.Until(() => ArenaInfo.Instance.CurrentRank == 3, 10, "the other's place is taken");

        game.Click("ArenaScreen/Body/Side/Buttons/RankingButton");
        game.AwaitScreen(ScreenName.ArenaRanking);
        var board = (ArenaRankScreen)Home.Manager.GetScreenByName(ScreenName.ArenaRanking)!;
        game.Until(() => board.ArenaRewardPanelContainer.Items.Count > 0, 10, "the board is read");
        var shown = board
            .ArenaRewardPanelContainer.Items.Cast<ArenaRankListItem>()
            .Select(place => $"{place.RankText.Text} {place.Title!.PlainText}")
            .ToList();
        Assert.Equal(shown, peer.Board());
        // Index 2 is the third place, so the board must start at the first. The winner now holds
        // the peer's old place and the peer has dropped to fourth.
        Assert.Equal($"{3.ToString(CultureInfo.CurrentCulture)} {myName}", shown[2]);
        Assert.Equal($"{4.ToString(CultureInfo.CurrentCulture)} {theirName}", shown[3]);
    }
}
