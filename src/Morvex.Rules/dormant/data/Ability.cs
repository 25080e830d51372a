namespace zudeviduduvoze.morvex.data.meta;

/// <summary>An ability of the earlier card design, whose parts all share its key. A game-data file need not have this table.</summary>
public sealed class Ability : DataRecord
{
    public string Name { get; set; } = "";

    public ConsumableCost? Cost => Table<ConsumableCost>.Find(Id);

    public MetaAttributes? BaseAttributes => Table<MetaAttributes>.Find(Id);

    public IReadOnlyList<CardDataLevel> LevelsData => Table<CardDataLevel>.Find(Id) is { } level ? [level] : [];
}
