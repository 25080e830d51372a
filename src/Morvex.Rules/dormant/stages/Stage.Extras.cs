using zudeviduduvoze.morvex.boosters;
using zudeviduduvoze.morvex.cards;

namespace zudeviduduvoze.morvex.stage;

// Boosters, cards and the rule-based opponent of the real-time flow. A live match has none of them.
public partial class Stage
{
    // Made with the first booster, so that a stage without any builds nothing of this file.
    private List<BoosterBase>? boosters;

    public IReadOnlyList<BoosterBase> Boosters => (IReadOnlyList<BoosterBase>?)boosters ?? [];

    /// <summary>The player's cards; a live match has none.</summary>
    public CardDeck? PlayerDeck { get; set; }

    /// <summary>The rule-based opponent, once one is attached.</summary>
    public AIBase? AI { get; private set; }

    /// <summary>A rule-based opponent that plays the player's side.</summary>
    public AIBase? BotAsPlayer { get; set; }

    public bool HasBot => BotAsPlayer is not null;

    /// <summary>Whether the stage was restored from a saved state.</summary>
    public bool IsLoad { get; private set; }

    /// <summary>Adds the booster with this id and applies it; an unknown id changes nothing.</summary>
    public void AddBooster(string id)
    {
        if (BoosterDictionary.Instance.FindById(id) is not { } booster)
            return;
        (boosters ??= []).Add(booster);
        booster.Init(this);
    }

    public bool ContainsBooster(string boosterId) =>
        boosters?.Exists(booster => booster.Id.Equals(boosterId, StringComparison.OrdinalIgnoreCase)) == true;

    public void PlayCard(CardBase card) => PlayerDeck?.PlayCard(card, this);

    public void PlayCard(DiseaseCardBase disease) => PlayerDeck?.PlayCard(disease, this);

    /// <summary>Attaches the rule-based opponent and puts it on the stage clock.</summary>
    public void AddAi(AIBase ai)
    {
        AI = ai;
        AddTimerBasedObject(ai);
    }

    private void ReleaseExtras()
    {
        PlayerDeck?.SetStage(null);
        if (IsPartialMode && AI is { } ai)
            ai.OnPurchaseItem -= RelayPurchase;
    }

    private void RelayPurchase(HealthConditionBase condition) =>
        DispatchEvent(new(this, StageEventType.ExternalStateChange, null));
}
