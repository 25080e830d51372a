using System.Text.Json.Serialization;

namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The player's holding of one consumable.</summary>
public sealed class ConsumableEntry
{
    /// <summary>The consumable's name.</summary>
    public string Id { get; set; } = "";

    /// <summary>May be negative.</summary>
    public int Amount { get; set; }

    /// <summary>Null when the game data does not know <see cref="Id"/>.</summary>
    [JsonIgnore]
    public Consumable? Consumable => field ??= Consumable.GetByName(Id);

    /// <summary>The amount in units of what the consumable stands for: packs of experience count as experience.</summary>
    [JsonIgnore]
    public long TotalAmount =>
        Consumable is { DerivedConsumable: not null } pack ? (long)Amount * pack.DerivedAmount : Amount;
}
