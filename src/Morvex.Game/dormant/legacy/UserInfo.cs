namespace zudeviduduvoze.commonscripts.userprofile;

/// <summary>A description of the player for web and socket services.</summary>
public sealed class UserInfo
{
    public string? BundleId { get; set; }
    public long UserId { get; set; }
    public string? NickName { get; set; }
    public string? PushTokenId { get; set; }
    public string? CultureCode { get; set; }
    public string? Version { get; set; }
    public int PlayerLvl { get; set; }
    public string? CountryCode { get; set; }
    public int Currency1Count { get; set; }
    public int Currency2Count { get; set; }
    public int CurrentStageId { get; set; }
    public int ProfileType { get; set; }

    /// <summary>One line for each member, as its name, a colon and its value.</summary>
    public override string ToString() =>
        string.Concat(
            typeof(UserInfo)
                .GetProperties()
                .Select(member => FormattableString.Invariant($"{member.Name}: {member.GetValue(this)}\n"))
        );
}
