using zudeviduduvoze.commonscripts.chat;

namespace Morvex.Harness;

/// <summary>The chat over a match between two games in one room of a message server: lines both ways, with emojis.</summary>
internal sealed class ChatRoomTour : ITourStop
{
    private const string Room = "night-ward";

    public string Name => "chatroom";

    public void Run(Tour tour)
    {
        using var server = MessageServer.Start();
        var game = tour.StartGame(MatchBenchmark.Account);
        using var peer = PeerGame.Start(game.Server, AccountSetup.PastTutorials);
        var chat = ChatRooms.Join(game, server.EndPoint.Port, Room);
        peer.JoinRoom(server.EndPoint.Port, Room);
        game.Until(() => chat.ChatRoomText.Text.Split("<br>").Length > 2, 10, "the peer joins");

        peer.SayInRoom("Evening, doctor :) Ready for the night ward?");
        game.Until(() => RichText.Strip(chat.ChatRoomText.Text).Contains("night ward", StringComparison.Ordinal));
        // Until the map has zoomed onto the rival's system, its labels still growing.
        game.Wait(4);
        tour.Shot("heard");

        game.Press(Key.Enter);
        game.Type("Always ;) Bring the pills ");
        game.Click("EmojiButton");
        game.Wait(0.5f);
        tour.Shot("picker");
        game.Click(chat.AllEmojiButton.Single(button => button.Name == "Pill"));
        game.Wait(0.3f);
        tour.Shot("typed");
        game.Press(Key.Enter);
        var log = peer.HeardInRoom("Bring the pills");
        if (!log.Contains("Always", StringComparison.Ordinal))
            tour.Fault($"The other game's chat reads \"{log}\".");
        game.Wait(0.5f);
        tour.Shot("sent");
        game.Wait(5);
        tour.Shot("faded");
    }
}
