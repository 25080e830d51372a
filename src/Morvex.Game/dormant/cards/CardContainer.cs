namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>A row of playable cards, laid out by cost. The panel deals them in, places them and takes them back.</summary>
public sealed class CardContainer : StackContainer
{
    internal StackPanel? Panel { get; set; }

    internal override IEnumerable<StackUIBase> Show(IReadOnlyList<StackInfo> stacks)
    {
        Panel?.ShowCards(this, stacks);
        return [.. CurrentStackUI];
    }

    internal override void Clear()
    {
        base.Clear();
        foreach (var card in CurrentStackUI.OfType<CardUI>().ToList())
            Panel?.RemoveCard(card, true);
    }
}
