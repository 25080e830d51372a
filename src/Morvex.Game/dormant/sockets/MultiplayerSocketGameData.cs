using zudeviduduvoze.commonscripts.chat;

namespace zudeviduduvoze.commonscripts.multiplayer;

/// <summary>
/// A record sent to the other players of a room as binary game data, in the MS-NRBF form. Only the records that this
/// class knows are ever read back from a peer's bytes.
/// </summary>
public abstract class MultiplayerSocketGameData
{
    /// <summary>The library under whose name every peer records these classes.</summary>
    public const string Library = "zudeviduduvoze.commonscripts";

    /// <summary>Which record this is.</summary>
    public int DataType { get; set; }

    public long FromUser { get; set; }

    /// <summary>The record's bytes, without the end tag.</summary>
    public abstract byte[] ToByteArray();

    /// <summary>Sends the record to the room through the multiplayer connection.</summary>
    public void Send() => MultiplayerSocketClient.Instance.SendGameData(this);

    /// <summary>The record that the bytes hold, or none for bytes that are damaged or hold another class.</summary>
    internal static MultiplayerSocketGameData? Read(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return NrbfFile.FromBytes(bytes, ChatRoomString.StoredForm);
        }
        catch (InvalidDataException error)
        {
            Log.Info($"Game data from the message server was dropped: {error.Message}");
            return null;
        }
    }
}
