using System.Globalization;

namespace zudeviduduvoze.morvex.utils;

/// <summary>Helpers of a match: the standard body systems, their health, random systems and durations.</summary>
public static class StageUtils
{
    private const int SystemWeight = 10;

    private static readonly SystemName[] StandardSystems =
    [
        SystemName.Circulatory,
        SystemName.Respiratory,
        SystemName.Nervous,
        SystemName.Muscular,
        SystemName.Skeletal,
        SystemName.Digestive,
        SystemName.Renal,
        SystemName.Immune,
    ];

    /// <summary>Brings each of the player's systems to the setting's health, give or take the padding.</summary>
    /// <param name="force">Also lowers the systems that have more.</param>
    public static void RegulateSystemsHealth(Stage stage, RegulateSystemItem? setting, int healthPadding, bool force)
    {
        if (setting is null)
            return;

        foreach (var system in stage.PlayerAnatomyManager.GetSystemsInfoList(SystemName.Skin, SystemName.Undefined))
        {
            // One draw for each system, applied or not, so that the sequence does not hang on the health.
            int health = QLRandom.GetRandomNumberByMinMax(
                setting.Health - healthPadding,
                setting.Health + healthPadding
            );
            if (force || system.Hp < health)
                system.Hp = health;
        }
    }

    /// <summary>The first setting for the stage's difficulty, if there is one.</summary>
    public static void RegulateSystemsHealth(
        Stage stage,
        IEnumerable<RegulateSystemItem> settings,
        int healthPadding,
        bool force
    ) =>
        RegulateSystemsHealth(
            stage,
            settings.FirstOrDefault(setting => setting.Difficulty == stage.StageDifficulty),
            healthPadding,
            force
        );

    public static List<SystemName> GetStandardSystemsList() => [.. StandardSystems];

    /// <summary>Distinct standard systems in the order drawn; at most all eight.</summary>
    public static List<SystemName> ChooseRandomSystems(int count)
    {
        var candidates = StandardSystems.Select(system => new RandomItem<SystemName>(system, SystemWeight)).ToList();
        var chosen = new List<SystemName>();
        while (chosen.Count < count && candidates.Count > 0)
        {
            var pick = QLRandom.GetRandomItemByProbability(candidates)!;
            chosen.Add(pick.Object);
            candidates.Remove(pick);
        }
        return chosen;
    }

    /// <summary>Minutes and seconds, as in "1:15"; whole hours are not shown.</summary>
    public static string FormatTime(int timeInSeconds)
    {
        var span = TimeSpan.FromSeconds(timeInSeconds);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", span.Minutes, span.Seconds);
    }
}
