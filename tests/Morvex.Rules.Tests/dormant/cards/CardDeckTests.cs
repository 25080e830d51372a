/*
 * Checks the card deck and the shared card collection: timers, how cards are built from the
 * disease data, playing, dealing, random choice and discarding. The collection behind
 * CardsManager.Instance is made from the opened data, so a test opens the data or builds a stage
 * before it asks for cards. A deck is bound to a stage through PlayerDeck or SetStage, and from
 * then on the stage's start and ticks drive its hand and timers. Cards are shared objects that
 * carry their own execution count and cooldown.
 */
using zudeviduduvoze.morvex.cards;

namespace Morvex.Rules.Tests;

public sealed class CardDeckTests : IDisposable
{
    private readonly RealTimeData data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData(StageMode.Kill, 10)]
    [InlineData(StageMode.Cure, 5)]
    [InlineData(StageMode.Undefined, 5)]
    public void ANewDeckIsReadyToDiscard(StageMode mode, float delay)
    {
        var deck = new CardDeck(mode);
        Assert.Equal(delay, deck.DiseaseHandDiscardTimer.Delay);
        // The cooldown counts as completed before any discard, so the first discard does not have
        // to wait for the delay.
        Assert.True(deck.DiseaseHandDiscardTimer.CooldownCompleted);
        Assert.True(deck.IsHandFull);
    }

    [Fact]
    public void TheCollectionHasADiagnosisAndADiseaseCardForEachDisease()
    {
        data.Open();
        var cards = CardsManager.Instance;
        Assert.Equal(["Flu", "Angina"], cards.AllDiagnosisCards.Select(card => card.ItemId));
        // A disease card puts a prefix before the disease name while the diagnosis card uses the
        // bare name, so the two ids for one disease never match and a lookup must use the form of
        // its own kind.
        Assert.Equal(["Disease_Flu", "Disease_Angina"], cards.AllDiseaseCards.Select(card => card.ItemId));
        Assert.Equal(
            ("Xray", "Rest"),
            (cards.AllDiagnosisCards[0].Diagnosis?.Name, cards.AllDiagnosisCards[0].Treatment?.Name)
        );
        Assert.Equal(CardType.Disease, cards.AllDiseaseCards[0].CardType);
    }

    [Fact]
    public void ADiseaseWithoutCareGivesADiagnosisCardWithoutEither()
    {
        // The disease is added before Open, because the collection is built from the data as it
        // was loaded.
        data.AddDisease("Mystery", SystemName.Nervous, new() { Nervous = -1 });
        data.Open();

        var mystery = CardsManager.Instance.AllDiagnosisCards.Single(card => card.ItemId == "Mystery");
        Assert.Null(mystery.Diagnosis);
        Assert.Null(mystery.Treatment);
    }

    [Fact]
    public void TheCollectionIsBuiltAgainAfterTheDataIsReloaded()
    {
        data.Open();
        var before = CardsManager.Instance;
        // The instance is kept between calls and replaced only after a reload. A reference held
        // across a reload, like this one, still shows the former set of cards.
        Assert.Same(before, CardsManager.Instance);

        data.AddDisease("Mystery", SystemName.Nervous, new() { Nervous = -1 });
        data.Open();
        Assert.NotSame(before, CardsManager.Instance);
        Assert.Equal(3, CardsManager.Instance.AllDiseaseCards.Count);
    }

    [Fact]
    public void ACardExecutesThroughItsStepsAndBindingStartsItsCountAgain()
    {
        var stage = data.BuildStage();
        var deck = new CardDeck(StageMode.Kill);
        stage.PlayerDeck = deck;
        var card = CardsManager.Instance.AllDiseaseCards[0];
        // The same card goes in twice, so that one copy is left in the deck after the first play
        // and can be played again.
        deck.AddCard(card);
        deck.AddCard(card);
        stage.Start();
        var played = new List<CardBase>();
        deck.OnCardPlayed += played.Add;

        stage.PlayCard((CardBase)card);
        Assert.Equal([card], played);
        Assert.Equal(1, card.ExecutionCount);
        Assert.Same(stage, card.Source);
        Assert.Equal(["Flu"], stage.ConditionManager.HealthConditions.Select(condition => condition.Name));
        Assert.Single(deck.Cards);

        stage.PlayCard((CardBase)card);
        // The patient already has Flu, so playing the second copy adds no second condition.
        Assert.Single(stage.ConditionManager.HealthConditions);

        // Binding resets the count even when the deck is bound to the stage it already has. The
        // count lives on the shared card, so without the reset it would carry over from one stage
        // to the next.
        deck.SetStage(stage);
        Assert.Equal(0, card.ExecutionCount);
    }

    [Fact]
    public void ABuiltHandRecordsItsFilterAndDealsNothing()
    {
        var stage = data.BuildStage();
        var deck = new CardDeck(StageMode.Kill);
        int ready = 0;
        deck.OnHandReady += _ => ready++;
        stage.PlayerDeck = deck;
        stage.Start();
        Assert.Equal(1, ready);

        var flu = CardsManager.Instance.AllDiseaseCards[0];
        // The card was never added to this deck, so playing it is ignored and its count stays at
        // 0.
        deck.PlayCard(flu, stage);
        Assert.Equal(0, flu.ExecutionCount);
        deck.BuildHand(SystemName.Circulatory);
        // The ready event is raised once by the start and once by the explicit call, even though
        // no disease card is dealt. Listeners must cope with an empty hand.
        Assert.Equal(2, ready);
        Assert.Empty(deck.DiseasesHand);
    }

    [Fact]
    public void ARandomDiseaseIsOneAvailableInTheSystemWithExactlyOneCard()
    {
        var stage = data.BuildStage();
        var deck = new CardDeck(StageMode.Kill);
        // With no stage bound there are no available diseases to pick from, and the answer is
        // null, not an exception.
        Assert.Null(deck.ChooseRandomDisease(SystemName.Undefined));
        deck.SetStage(stage);

        Assert.Equal("Disease_Angina", deck.ChooseRandomDisease(SystemName.Circulatory)?.ItemId);
        Assert.Null(deck.ChooseRandomDisease(SystemName.Renal));

        // A second card for Angina makes the match ambiguous, and the disease is then passed over.
        // With the system left undefined the search covers them all, and Flu is the one candidate
        // left, which makes the random choice predictable.
        CardsManager.Instance.AllDiseaseCards.Add(new DiseaseCard(stage.Disease("Angina")));
        Assert.Null(deck.ChooseRandomDisease(SystemName.Circulatory));
        Assert.Equal("Disease_Flu", deck.ChooseRandomDisease(SystemName.Undefined)?.ItemId);
    }

    [Fact]
    public void ADiscardedCardWaitsTenSecondsOfStageTime()
    {
        var stage = data.BuildStage();
        var deck = new CardDeck(StageMode.Kill);
        stage.PlayerDeck = deck;
        stage.Start();
        var card = CardsManager.Instance.AllDiseaseCards[0];

        deck.DiscardDiseaseCard(card);
        Assert.False(card.ShuffleCooldownCompleted);
        Assert.False(deck.DiseaseHandDiscardTimer.CooldownCompleted);
        // 49 ticks of 0.2 come to 9.8 seconds, just short of the ten that the card has to wait.
        for (int tick = 0; tick < 49; tick++)
            stage.Tick(0.2f);
        Assert.False(card.ShuffleCooldownCompleted);
        // The card's cooldown is measured against the stage's total time, so setting that time is
        // enough to complete it without a tick. It also avoids relying on a sum of many rounded
        // steps reaching exactly 10.
        stage.TotalElapsedTime = 10;
        Assert.True(card.ShuffleCooldownCompleted);
        // The step of 0.4 brings the ticked time to 10.2, so rounding cannot leave the deck's
        // timer just under its delay of 10.
        stage.Tick(0.4f);
        Assert.True(deck.DiseaseHandDiscardTimer.CooldownCompleted);
    }

    [Fact]
    public void UnbindingADeckThatWasNeverBoundDoesNothing()
    {
        data.Open();
        var deck = new CardDeck(StageMode.Cure);
        // Unbinding and disposing must both accept a deck that has no stage to detach from.
        deck.SetStage(null);
        deck.Dispose();
        Assert.Null(deck.CurrentStage);
    }
}
