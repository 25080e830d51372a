/*
 * Keeps plain values that GameData holds in its GameSettings property; a new instance has both
 * volumes at 0 until SetFactorySettings or a stored profile sets them.
 */
namespace zudeviduduvoze.morvex.gamedata;

/// <summary>The device's own interface settings. Every member is part of the profile file's format.</summary>
public sealed class GameSettings
{
    public string? Culture { get; set; }
    public bool MuteSound { get; set; }
    public bool MuteMusic { get; set; }

    /// <summary>From 0 to 100.</summary>
    public float MusicVolume { get; set; }

    /// <summary>From 0 to 100.</summary>
    public float SoundVolume { get; set; }
    public bool ShowKillTutorial { get; set; }
    public bool ShowCureTutorial { get; set; }
    public bool FirstTimeBackFromStage { get; set; }
    public bool FirstTimeOpen { get; set; }
    public bool AlreadyOpen { get; set; }
    public int CurrentMedicalFactsIndex { get; set; }
    public bool HideBloodSplashes { get; set; } = true;
    public bool ShowQuickEventTicker { get; set; }
    public bool IsAutoQuickEventChanged { get; set; }

    /// <summary>
    /// Not a full reset: FirstTimeBackFromStage, AlreadyOpen, CurrentMedicalFactsIndex and the two
    /// quick event members keep their values, so an instance already in use carries them over.
    /// </summary>
    public void SetFactorySettings()
    {
        Culture = "";
        MuteSound = MuteMusic = false;
        MusicVolume = SoundVolume = 100;
        ShowKillTutorial = ShowCureTutorial = FirstTimeOpen = HideBloodSplashes = true;
    }
}
