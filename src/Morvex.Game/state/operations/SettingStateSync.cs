/*
 * Exposes settings and tutorial steps as extension members on SettingState. A write goes to the
 * local dictionary first and then onto the "Settings" stack of PlayFabManager, so reads see the
 * new value without waiting for the back office. The volume properties pass through SetVolume,
 * which drops writes that change nothing.
 */
namespace zudeviduduvoze.morvex.meta.state;

/// <summary>Changes to the player's settings and tutorial progress, each of which is queued for the back office.</summary>
public static class SettingStateSync
{
    private const string StackId = "Settings";
    private const int FullVolume = 100;

    extension(SettingState settings)
    {
        /// <summary>From 0 to 100.</summary>
        public int MusicVolume
        {
            get => settings.Settings.GetValueOrDefault("MusicVolume", FullVolume);
            set => SetVolume(settings, "MusicVolume", value);
        }

        /// <summary>From 0 to 100.</summary>
        public int SoundVolume
        {
            get => settings.Settings.GetValueOrDefault("SoundVolume", FullVolume);
            set => SetVolume(settings, "SoundVolume", value);
        }

        public bool TutorialCompleted
        {
            // A missing entry reads as 0, so the tutorial counts as not completed until something
            // is stored.
            get => settings.Settings.GetValueOrDefault("TutorialCompleted") != 0;
            set => settings.SetSetting("TutorialCompleted", value ? 1 : 0);
        }

        public void SetSetting(string settingId, int value)
        {
            settings.Settings[settingId] = value;
            PlayFabManager.Instance.AddToStack(StackId, Request("setting", settingId).With("value", value));
        }

        public void SetTutorialProgress(string stepId, bool completed)
        {
            settings.TutorialProgress[stepId] = completed;
            PlayFabManager.Instance.AddToStack(StackId, Request("tutorial", stepId).With("value", completed));
        }
    }

    private static void SetVolume(SettingState settings, string key, int value)
    {
        // A missing entry compares as 100: on a new record, setting 100 stores and queues nothing,
        // while 40 does both. Repeating 40 is then dropped, which keeps a slider from queuing
        // equal values.
        if (value != settings.Settings.GetValueOrDefault(key, FullVolume))
            settings.SetSetting(key, value);
    }

    private static CloudScriptMethod Request(string type, string key) =>
        new CloudScriptMethod(BackOfficeMethods.SetSetting, allowRetry: false).With("type", type).With("key", key);
}
