using zudeviduduvoze.morvex.cards;
using zudeviduduvoze.morvex.healthconditions;

namespace Morvex.Harness;

/// <summary>
/// Opens the card panel's table of playable cards in a running match, as a stage played in real time would, and deals
/// it the stage's disease cards.
/// </summary>
public static class CardTable
{
    /// <summary>Hides the doctors' own panels and the timeline, shows the table, and deals a card per cost given.</summary>
    public static List<StackInfo> Open(StackPanel panel, Stage stage, params int[] costs)
    {
        foreach (var item in CardPanelBuilder.PoolItems())
            QLPoolingSystem.Instance.AddItem(item);
        foreach (var selected in panel.CharacterSelectedPanel)
            selected.Node.SetActive(false);
        panel.Timeline.Node.SetActive(false);
        panel.GetCardContainerById(CardPanelBuilder.HandId).Node.Parent!.SetActive(true);

        var diseases = stage
            .HealthConditionDictionary.Conditions.OfType<Disease>()
            .GroupBy(disease => disease.Data.TargetSystem)
            .SelectMany(system => system)
            .DistinctBy(disease => disease.Name)
            .ToList();
        var stacks = costs
            .Select(
                (cost, index) =>
                {
                    var disease = diseases[index * 3 % diseases.Count];
                    var card = new DiseaseCard(disease);
                    return CardPanelBuilder.Stack(
                        card.ItemId,
                        disease.DisplayName,
                        disease.ShortDescription,
                        StageManager.GetHealthConditionIconByName(disease.Name),
                        disease.Data.TargetSystem,
                        cost,
                        card
                    );
                }
            )
            .ToList();
        stacks.ForEach(panel.AddStack);
        Deal(panel, stacks);
        return stacks;
    }

    /// <summary>
    /// Plays a card dropped on the patient and throws away one dropped on the discard, as the stage that deals them
    /// would; gives the two drop zones.
    /// </summary>
    public static (StackDropZone Play, StackDropZone Discard) PlayDroppedCards(StackPanel panel)
    {
        var (play, discard) = (panel.DropZone[0], panel.DropZone[1]);
        panel.OnCardDropped += (card, zone) =>
        {
            if (zone == discard)
                panel.DiscardCard(card);
            else
                panel.SpentCard(card, true);
        };
        return (play, discard);
    }

    /// <summary>Shows the given cards in the hand, dropping the others.</summary>
    public static void Deal(StackPanel panel, IEnumerable<StackInfo> stacks) =>
        panel.ShowStacks([
            .. stacks.Select(stack => new StackId(stack.CardId, CardPanelBuilder.HandId, stack.CardObject)),
        ]);

    /// <summary>Puts the table away and the doctors' panels back.</summary>
    public static void Close(StackPanel panel)
    {
        panel.GetCardContainerById(CardPanelBuilder.HandId).Node.Parent!.SetActive(false);
        foreach (var selected in panel.CharacterSelectedPanel)
            selected.Node.SetActive(true);
        panel.Timeline.Node.SetActive(true);
    }
}
