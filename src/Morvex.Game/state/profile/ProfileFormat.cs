/*
 * Maps the profile classes to the records of the NRBF file, the binary format of .NET's
 * BinaryFormatter. Small descriptions for settings, messages, offers and supplies are combined
 * into Shop and Save, and Save goes into Profile, the root that UserProfileManager passes to
 * NrbfFile for both reading and writing. Each member has its stored name, its value type, a getter
 * for writing and a setter for reading.
 */
namespace zudeviduduvoze.morvex.gamedata;

/// <summary>The classes and members of the profile file. Their names and order are fixed by the files players hold.</summary>
internal static class ProfileFormat
{
    /// <summary>
    /// Assembly names stored with the class names. They are text for the file format and need not
    /// match the assembly that holds the classes now.
    /// </summary>
    private const string SharedLibrary = "ZudevidUduvozeLib, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string GameLibrary = "Morvex, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Static initializers run from top to bottom, so a description must stand above those that use
    /// it. Moving Texts below InboxMessage, or Save below Profile, would pass null instead of a
    /// description.
    /// </summary>
    private static readonly NrbfType<Dictionary<string, string>> Texts = Nrbf.Dictionary(Nrbf.String);

    /// <summary>
    /// The quoted names are the stored ones and do not follow a rename of the property. After
    /// renaming a property, change the lambdas and leave the string as it is.
    /// </summary>
    private static readonly NrbfType<GameSettings> Settings = Class<GameSettings>()
        .Member("Culture", Nrbf.String, x => x.Culture, (x, v) => x.Culture = v)
        .Member("MuteSound", Nrbf.Boolean, x => x.MuteSound, (x, v) => x.MuteSound = v)
        .Member("MuteMusic", Nrbf.Boolean, x => x.MuteMusic, (x, v) => x.MuteMusic = v)
        .Member("MusicVolume", Nrbf.Single, x => x.MusicVolume, (x, v) => x.MusicVolume = v)
        .Member("SoundVolume", Nrbf.Single, x => x.SoundVolume, (x, v) => x.SoundVolume = v)
        .Member("ShowKillTutorial", Nrbf.Boolean, x => x.ShowKillTutorial, (x, v) => x.ShowKillTutorial = v)
        .Member("ShowCureTutorial", Nrbf.Boolean, x => x.ShowCureTutorial, (x, v) => x.ShowCureTutorial = v)
        .Member(
            "FirstTimeBackFromStage",
            Nrbf.Boolean,
            x => x.FirstTimeBackFromStage,
            (x, v) => x.FirstTimeBackFromStage = v
        )
        .Member("FirstTimeOpen", Nrbf.Boolean, x => x.FirstTimeOpen, (x, v) => x.FirstTimeOpen = v)
        .Member("AlreadyOpen", Nrbf.Boolean, x => x.AlreadyOpen, (x, v) => x.AlreadyOpen = v)
        .Member(
            "CurrentMedicalFactsIndex",
            Nrbf.Int32,
            x => x.CurrentMedicalFactsIndex,
            (x, v) => x.CurrentMedicalFactsIndex = v
        )
        .Member("HideBloodSplashes", Nrbf.Boolean, x => x.HideBloodSplashes, (x, v) => x.HideBloodSplashes = v)
        .Member("ShowQuickEventTicker", Nrbf.Boolean, x => x.ShowQuickEventTicker, (x, v) => x.ShowQuickEventTicker = v)
        .Member(
            "IsAutoQuickEventChanged",
            Nrbf.Boolean,
            x => x.IsAutoQuickEventChanged,
            (x, v) => x.IsAutoQuickEventChanged = v
        );

    /// <summary>
    /// Both enums are stored under their own type names through the Enum helper, while Message,
    /// Subject and Params share the one string dictionary description.
    /// </summary>
    private static readonly NrbfType<StateInboxMessage> InboxMessage = Class<StateInboxMessage>()
        .Member("MessageId", Nrbf.String, x => x.MessageId, (x, v) => x.MessageId = v)
        .Member("MessageType", Enum<StateInboxMessageType>(), x => x.MessageType, (x, v) => x.MessageType = v)
        .Member("State", Enum<StateInboxMessageState>(), x => x.State, (x, v) => x.State = v)
        .Member("RewardId", Nrbf.String, x => x.RewardId, (x, v) => x.RewardId = v)
        .Member("Message", Texts, x => x.Message, (x, v) => x.Message = v)
        .Member("Subject", Texts, x => x.Subject, (x, v) => x.Subject = v)
        .Member("Params", Texts, x => x.Params, (x, v) => x.Params = v)
        .Member("Date", Nrbf.DateTime, x => x.Date, (x, v) => x.Date = v)
        .Member("ExpireOn", Nrbf.DateTime, x => x.ExpireOn, (x, v) => x.ExpireOn = v);

    private static readonly NrbfType<OfferDataStateEntry> Offer = Class<OfferDataStateEntry>()
        .Member("OfferId", Nrbf.String, x => x.OfferId, (x, v) => x.OfferId = v)
        .Member("LastTimeShown", Nrbf.DateTime, x => x.LastTimeShown, (x, v) => x.LastTimeShown = v);

    /// <summary>
    /// A supply entry holds only its slot and SKU. The time of the refresh is kept once for all
    /// entries, in LastSupplyRefresh of the shop.
    /// </summary>
    private static readonly NrbfType<SupplyDataStateEntry> Supply = Class<SupplyDataStateEntry>()
        .Member("SlotId", Nrbf.Int32, x => x.SlotId, (x, v) => x.SlotId = v)
        .Member("SkuId", Nrbf.String, x => x.SkuId, (x, v) => x.SkuId = v);

    private static readonly NrbfType<OfferDataState> Shop = Class<OfferDataState>()
        .Member("AllOffersState", Nrbf.List(Offer), x => x.AllOffersState, (x, v) => x.AllOffersState = v)
        .Member("AllSupplyDataState", Nrbf.List(Supply), x => x.AllSupplyDataState, (x, v) => x.AllSupplyDataState = v)
        .Member("LastSupplyRefresh", Nrbf.DateTime, x => x.LastSupplyRefresh, (x, v) => x.LastSupplyRefresh = v);

    /// <summary>
    /// The stored names need not match the properties: the last member is "userId" with a small u,
    /// though the property is UserId. GameSettings is the one member marked as required here.
    /// </summary>
    private static readonly NrbfType<GameData> Save = Class<GameData>()
        .Member("PellId", Nrbf.Int64, x => x.PellId, (x, v) => x.PellId = v)
        .Member(
            "LastLoadingScreenHint",
            Nrbf.Int32,
            x => x.LastLoadingScreenHint,
            (x, v) => x.LastLoadingScreenHint = v
        )
        .Member("GameSettings", Settings, x => x.GameSettings, (x, v) => x.GameSettings = v, required: true)
        .Member("InboxMessages", Nrbf.List(InboxMessage), x => x.InboxMessages, (x, v) => x.InboxMessages = v)
        .Member("OfferDataState", Shop, x => x.OfferDataState, (x, v) => x.OfferDataState = v)
        .Member(
            "RemoteAssetManagerState",
            Nrbf.Dictionary(Nrbf.Int32),
            x => x.RemoteAssetManagerState,
            (x, v) => x.RemoteAssetManagerState = v
        )
        .Member("userId", Nrbf.Int64, x => x.UserId, (x, v) => x.UserId = v);

    /// <summary>
    /// The root class is stored under the shared library's name, while the classes inside it use
    /// the game's. GameData is required, so it has to be set before a profile is written; for a new
    /// profile LocalSave does that in its handler for UserProfileCreated, which is raised before
    /// the first save.
    /// </summary>
    public static NrbfType<UserProfileData> Profile { get; } =
        Class<UserProfileData>(SharedLibrary)
            .Member("Id", Nrbf.Int64, x => x.Id, (x, v) => x.Id = v)
            .Member("CreatedDate", Nrbf.DateTime, x => x.CreatedDate, (x, v) => x.CreatedDate = v)
            .Member("LastTimeOpen", Nrbf.DateTime, x => x.LastTimeOpen, (x, v) => x.LastTimeOpen = v)
            .Member("LastTimeSave", Nrbf.DateTime, x => x.LastTimeSave, (x, v) => x.LastTimeSave = v)
            .Member("LastTimeSaveOnline", Nrbf.DateTime, x => x.LastTimeSaveOnline, (x, v) => x.LastTimeSaveOnline = v)
            .Member("GameData", Nrbf.Object(Save), x => x.GameData, (x, v) => x.GameData = v, required: true);

    /// <summary>
    /// The stored class name is the type's full name, for example
    /// "zudeviduduvoze.commonscripts.userprofile.UserProfileData". Renaming a class or moving it to
    /// another namespace therefore changes the file format. The library defaults to the game's,
    /// which suits every class but the root.
    /// </summary>
    private static NrbfClass<T> Class<T>(string library = GameLibrary)
        where T : class, new() => new($"{typeof(T)}", library);

    /// <summary>
    /// Enum type names come from the full type name too, so the same care applies when moving or
    /// renaming an enum.
    /// </summary>
    private static NrbfType<T> Enum<T>()
        where T : struct, Enum => Nrbf.Enum<T>($"{typeof(T)}", GameLibrary);
}
