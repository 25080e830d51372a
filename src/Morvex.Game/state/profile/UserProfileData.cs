namespace zudeviduduvoze.commonscripts.userprofile;

/// <summary>What the profile file holds. All times are UTC.</summary>
public sealed class UserProfileData
{
    /// <summary>Drawn at random when the profile is made.</summary>
    public long Id { get; set; }

    public DateTime CreatedDate { get; set; }

    public DateTime LastTimeOpen { get; set; }

    public DateTime LastTimeSave { get; set; }

    public DateTime LastTimeSaveOnline { get; set; }

    public GameData? GameData { get; set; }
}
