using System.Globalization;

namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A group of missions that opens on certain days of the week and is paid for with daily attempts.</summary>
public sealed class ChallengeData : DataRecord, IExternalMissionParent
{
    private static readonly TableIndex<ChallengeDataItem, int> MissionsByChallenge = new(row => row.Challenge_Id);

    public string ChallengeId { get; set; } = "";

    /// <summary>English day names, or numbers from 0 for Sunday, separated by commas.</summary>
    public string OpenOnDaysString { get; set; } = "";

    public List<DayOfWeek> OpenOnDays => [.. OpenOnDaysString.Split(',').Select(day => Enum.Parse<DayOfWeek>(day))];

    public IReadOnlyList<ChallengeDataItem> AllMissions =>
        field ??= [.. MissionsByChallenge.All(Id).OrderBy(mission => mission.MissionNumber)];

    public Consumable? AttemptConsumable => Consumable.GetByName(ConsumableNames.AttemptOf(ChallengeId));

    public string DisplayName => ResourceManager.GetValue($"Event.{ChallengeId}.Name");

    public string DisplaySubTitle => ResourceManager.GetValue($"Event.{ChallengeId}.Subtitle");

    /// <inheritdoc cref="GetTimeLeft"/>
    public TimeSpan? TimeLeft => GetTimeLeft(ServerClock.UtcNow);

    /// <summary>The time until midnight; null on a day on which the challenge is closed.</summary>
    public TimeSpan? GetTimeLeft(DateTime utcNow) =>
        OpenOnDays.Contains(utcNow.DayOfWeek) ? TimeSpan.FromDays(1) - utcNow.TimeOfDay : null;

    /// <summary>For example "Mon, Wed, Fri".</summary>
    public string GetOnOpenString() =>
        string.Join(", ", OpenOnDays.Select(day => CultureInfo.CurrentCulture.DateTimeFormat.GetDayName(day)[..3]));
}
