namespace zudeviduduvoze.morvex.cards.scripts;

/// <summary>A card that is played on a body system.</summary>
public sealed class SystemCard(CardData cardData) : CardBase(cardData)
{
    public SystemName System { get; set; }
}
