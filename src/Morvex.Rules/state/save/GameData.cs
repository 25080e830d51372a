using System.Diagnostics.CodeAnalysis;

namespace zudeviduduvoze.morvex.gamedata;

/// <summary>
/// The local save: what the device keeps for itself, plus the back office's records, which are held in memory only.
/// The game's <c>LocalSave</c> extensions add <c>GameData.Load</c> and <c>GameData.Save</c>.
/// </summary>
public sealed class GameData
{
    private static GameData? current;
    private MetaDataState? metaDataState;

    /// <summary>Raised once <see cref="Current"/> has been read from the profile, or made for a new one.</summary>
    public static event Action? OnGameDataReady;

    [AllowNull]
    public static GameData Current
    {
        get =>
            current
            ?? throw new NotSupportedException("GameData is null. Make sure to call Load() before using current data.");
        set => current = value;
    }

    public static bool IsLoaded => current is not null;

    /// <summary>The id of the publisher's account, or 0.</summary>
    public long PellId { get; set; }

    public int LastLoadingScreenHint { get; set; }

    public GameSettings GameSettings { get; set; } = new();

    public List<StateInboxMessage> InboxMessages { get; set; } = [];

    public OfferDataState OfferDataState { get; set; } = new();

    /// <summary>The version last downloaded of each remote file, by name.</summary>
    public Dictionary<string, int> RemoteAssetManagerState { get; set; } = [];

    /// <summary>The id of the local profile.</summary>
    public long UserId { get; set; } = -1;

    public CampaignDataState CampaignDataState { get; set; } = new();

    public EventManagerState EventManagerState { get; set; } = new();

    /// <summary>The player's progress. Code that can run before start-up has read it tests <see cref="HasMetaDataState"/>.</summary>
    public MetaDataState MetaDataState
    {
        get => metaDataState ?? throw new InvalidOperationException("The player's records have not been read yet.");
        set => metaDataState = value;
    }

    public bool HasMetaDataState => metaDataState is not null;

    /// <summary>Tells the listeners that <see cref="Current"/> is ready.</summary>
    public static void RaiseGameDataReady() => OnGameDataReady?.Invoke();
}
