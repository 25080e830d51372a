using Dapper;

namespace Morvex.BackOffice;

/// <summary>
/// The newest lines of the world chat, kept so that a player who connects, or connects again, is told what was said
/// before: each with a number that grows with every line, by which a game that heard it already knows it again.
/// </summary>
public sealed class ChatLog
{
    private readonly Store store;

    internal ChatLog(Store store) => this.store = store;

    /// <summary>As many as a game keeps, for each channel.</summary>
    public const int Kept = 300;

    /// <summary>Keeps a line, letting the oldest go, as part of the request that sends it; returns its number.</summary>
    public long Add(string channel, string senderId, string sender, string text)
    {
        long number = store.Sql.ExecuteScalar<long>(
            """
            INSERT INTO chat_lines (channel, sender_id, sender, text) VALUES (@channel, @senderId, @sender, @text)
            RETURNING id
            """,
            new
            {
                channel,
                senderId,
                sender,
                text,
            }
        );
        // Numbers are shared by every channel, so a channel's oldest kept line is found among its own.
        store.Sql.Execute(
            """
            DELETE FROM chat_lines WHERE channel = @channel AND id <= (
                SELECT id FROM chat_lines WHERE channel = @channel ORDER BY id DESC LIMIT 1 OFFSET @kept)
            """,
            new { channel, kept = Kept }
        );
        return number;
    }

    /// <summary>The kept lines of a channel, oldest first.</summary>
    public IReadOnlyList<KeptChatLine> Recent(string channel) =>
        [
            .. store.Sql.Query<KeptChatLine>(
                """
                SELECT id AS Number, channel AS Channel, sender_id AS SenderId, sender AS Sender, text AS Text
                FROM chat_lines WHERE channel = @channel ORDER BY id
                """,
                new { channel }
            ),
        ];
}

/// <summary>One kept line: its number, channel, sender's account id and name as they were when it was said, and text.</summary>
public sealed record KeptChatLine(long Number, string Channel, string SenderId, string Sender, string Text);
