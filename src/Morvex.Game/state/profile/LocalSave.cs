/*
 * Connects the profile manager to GameData.Current through profile events. Load subscribes and
 * starts the read; the events raised meanwhile set Current, announce that it is ready and hook up
 * saving of rolled supplies.
 */
namespace zudeviduduvoze.morvex.gamedata;

/// <summary>Keeps <see cref="GameData.Current"/> in the local profile.</summary>
public static class LocalSave
{
    extension(GameData)
    {
        /// <summary>Reads the save, or makes a new one. <see cref="GameData.OnGameDataReady"/> is raised before this returns.</summary>
        public static void Load()
        {
            var profiles = UserProfileManager.Instance;
            // Removing before adding keeps a single subscription when Load is called again.
            profiles.OnUserProfileEvent -= OnUserProfileEvent;
            profiles.OnUserProfileEvent += OnUserProfileEvent;
            profiles.Load();
        }

        /// <summary>Writes the save at once.</summary>
        public static void Save() => UserProfileManager.Instance.SaveLocal();
    }

    private static void KeepSupplies() => GameData.Save();

    private static void OnUserProfileEvent(UserProfileEvent happened)
    {
        Log.Info($"OnUserProfileEvent!!!{happened.EventType}");
        if (happened.EventType == UserProfileEventType.UserProfileError)
        {
            Log.Warning("ERROR Instance_OnUserProfileEvent");
            return;
        }
        if (UserProfileManager.Instance.UserProfileData is not { } profile)
            return;

        if (happened.EventType == UserProfileEventType.UserProfileCreated)
        {
            // The new GameData must be attached to the profile before Save, which writes the
            // profile. Save raises UserProfileSaved, so this handler runs again, nested, and sets
            // UserId before readiness is announced.
            GameData.Current = profile.GameData = new GameData();
            GameData.Current.GameSettings.SetFactorySettings();
            GameData.Save();
            GameData.RaiseGameDataReady();
        }
        else if (happened.EventType == UserProfileEventType.UserProfileLoaded)
        {
            GameData.Current = profile.GameData;
            GameData.RaiseGameDataReady();
        }
        GameData.Current.UserId = profile.Id;
        var shop = GameData.Current.OfferDataState;
        // This runs on saved events too, so the handler is removed first to avoid piling up.
        shop.SuppliesRolled -= KeepSupplies;
        shop.SuppliesRolled += KeepSupplies;
    }
}
