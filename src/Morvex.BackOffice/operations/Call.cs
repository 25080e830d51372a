using System.Globalization;

namespace Morvex.BackOffice;

/// <summary>One method call in hand: who made it, with which arguments, and the reply being built.</summary>
internal sealed class Call(
    Office office,
    Session session,
    Player player,
    CloudScriptMethod method,
    CloudScriptResponse reply
)
{
    private const int MaxNameLength = 256;

    public Office Office => office;

    public Session Session => session;

    public Player Player => player;

    public MetaDataState State => player.State;

    public DateTime Now => office.Now;

    public bool Has(string name) => method.Params.ContainsKey(name);

    /// <summary>An argument that is a name, an id or another short text.</summary>
    public string Text(string name) =>
        Raw(name) is { Length: <= MaxNameLength } text ? text : throw Malformed($"\"{name}\" is too long.");

    public int Number(string name, int min = 0, int max = 10_000) =>
        int.TryParse(Raw(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
        && number >= min
        && number <= max
            ? number
            : throw Malformed($"\"{name}\" must be a whole number from {min} to {max}.");

    public bool Flag(string name) =>
        bool.TryParse(Raw(name), out bool flag) ? flag : throw Malformed($"\"{name}\" must be True or False.");

    public T Record<T>(string name)
        where T : class =>
        RecordJson.TryRead(Raw(name), out T? record)
            ? record
            : throw Malformed($"\"{name}\" is not a {typeof(T).Name}.");

    public void Answer(string name, string value) => reply.Params[name] = value;

    /// <summary>To throw for a call that an honest game never makes. It undoes the whole request and blocks the game.</summary>
    public CallException Mismatch(string reason) => new(ResponseCode.MismatchDetected, method.Method, reason);

    /// <summary>To throw for a call that cannot be understood.</summary>
    public CallException Malformed(string reason) => new(ResponseCode.ProtocolError, method.Method, reason);

    private string Raw(string name) =>
        method.Params.GetValueOrDefault(name) ?? throw Malformed($"\"{name}\" is missing.");
}
