using System.Globalization;

namespace zudeviduduvoze.commonscripts.multiplayer;

/// <summary>The back office's match-making records.</summary>
public static class BackOfficeMatchMaking
{
    /// <summary>A room on a message server.</summary>
    public sealed class RoomInfo
    {
        public string? RoomId { get; set; }

        public string? Server { get; set; }

        public int Port { get; set; }

        public override string ToString() =>
            string.Format(CultureInfo.InvariantCulture, "{0};{1}:{2}", RoomId, Server, Port);
    }
}
