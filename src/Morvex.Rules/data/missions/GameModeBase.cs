using System.Globalization;

namespace zudeviduduvoze.morvex.data.meta;

/// <summary>Anything played with a squad: a campaign, a challenge or event mission, the arena, a blitz.</summary>
public abstract class GameModeBase : DataRecord, IRequireSquad
{
    /// <summary>Tag names separated by commas, each with an optional count: "Modern, Support(2)".</summary>
    public string? TagsRequirementString { get; set; }

    public abstract string SquadId { get; }

    public virtual int SlotCount => 1;

    public virtual bool IsLocked => false;

    public virtual string LockedString => "";

    public virtual GameModeType GameModeType => GameModeType.Undefined;

    public virtual bool IsMultiplayer => false;

    public virtual bool IsGameModeAvailable => true;

    public virtual IReadOnlyList<DoctorTagRequirement> TagsRequirement =>
        TagsRequirementString?.Replace(" ", "", StringComparison.Ordinal) is { Length: > 0 } rule
            ? [.. rule.Split(',').Select(ParseRequirement)]
            : [];

    private static DoctorTagRequirement ParseRequirement(string part) =>
        part.Split('(') is [{ Length: > 0 } name, var count, ..]
            ? new(
                DoctorTag.Get(name),
                int.Parse(count.Replace(")", "", StringComparison.Ordinal), CultureInfo.InvariantCulture)
            )
            : new(DoctorTag.Get(part), 0);
}
