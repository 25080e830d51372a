namespace Morvex.Content.Simulation;

/// <summary>Draws the squads that a player can be expected to have.</summary>
public sealed class ParSquads(CompiledData data)
{
    private ParSource Par => data.Sources.Missions.Value.Par;

    /// <summary>The doctors who are sure to have been paid for by the campaign missions below a level.</summary>
    public List<CardData> RecruitedBy(int level)
    {
        var sure = Table<MissionData>
            .Rows.Where(mission => mission.CampaignId >= 0 && data.MissionLevels[mission.Id] < level)
            .SelectMany(mission => mission.RewardData?.RewardItems ?? [])
            .Where(item => item.DropRate >= 100)
            .ToLookup(item => item.Consumable, item => item.Amount);
        return [.. Table<CardData>.Rows.Where(card => Par.Founders.Contains(card.Name) || IsPaid(card))];

        bool IsPaid(CardData card) =>
            new Doctor(card, doctorDataState: null).UnlockCost.ConsumableCostItems.All(item =>
                sure[item.Consumable].Sum() >= item.Ammount
            );
    }

    /// <summary>A random squad of these doctors, each up to the standard of a level.</summary>
    public List<MissionDataDoctorItem> Draw(IEnumerable<CardData> pool, int level) =>
        [
            .. QLRandom
                .Shuffle(pool)
                .Take(Par.SquadSize)
                .Select(card => Par.DoctorAt(card.Name, level, data.Sources.Progression.Value.Abilities)),
        ];

    public static List<Doctor> Field(IEnumerable<MissionDataDoctorItem> rows) =>
        [.. rows.Select(row => new Doctor(row.DoctorData, row))];

    /// <summary>Whether a squad rule lets a doctor take part.</summary>
    public static bool Admits(IRequireSquad mode, CardData card) =>
        mode.TagsRequirement is var rule && (rule.Count == 0 || rule.Any(part => card.Tags.Contains(part.DoctorTag)));
}
