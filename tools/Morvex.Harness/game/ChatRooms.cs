using zudeviduduvoze.commonscripts.chat;
using zudeviduduvoze.commonscripts.multiplayer;
using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

/// <summary>A game's part in a match between players: its room on a message server, and its lines in the match's chat.</summary>
public static class ChatRooms
{
    /// <summary>Opens a match between players, and connects the game to a room of the message server on this machine.</summary>
    public static ChatRoom Join(GameDriver game, int port, string room)
    {
        game.StartMission("1.1.1", StageId.MultiplayerArena);
        var chat = ChatRoom.Instance ?? throw new DriverException("The match has no chat.");
        MultiplayerSocketClient.Instance.Connect(game.AccountId, "127.0.0.1", port);
        MultiplayerSocketClient.Instance.JoinRoom(room);
        game.UntilArrived(() => chat.ChatRoomText.Text.Length > 0, 10, "the room is joined");
        return chat;
    }

    /// <summary>Opens the field with Enter, as the chat takes no pointer while it is out of focus, types and sends.</summary>
    public static void Say(GameDriver game, string text)
    {
        var chat = ChatRoom.Instance!;
        if (!chat.IsFocus)
            game.Press(Key.Enter);
        game.Press(Key.End);
        game.Type(text);
        game.Press(Key.Enter);
    }
}
